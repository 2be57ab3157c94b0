/*
 * Builds three screens from the interface kit and has a studio photograph them. Entries pairs a
 * name with an action; when an action runs, it builds its screen through Ui.Screen and then calls
 * ShootScreen, which is not told what to shoot, so the screen must be up first. The private
 * methods are the builders: some put up a whole screen, the others return pieces that a screen or
 * a canvas must take in. Texts and figures are fixed here, and a card's look is worked out from
 * its index, so nothing depends on a player's data.
 */
using System.Reflection;
using Fenwick.Art.Maps;

namespace Fenwick.Journeys.Gallery;

/// <summary>Every control in every state, the icons, and a sample screen.</summary>
internal sealed class KitGallery : IGallery
{
    /// <summary>
    /// Reading the property only makes the entries. No map is loaded and no screen is built until a
    /// caller runs an entry's action with a studio, and a second read gives new entries.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "kit/controls",
                studio =>
                {
                    Controls();
                    studio.ShootScreen(allSizes: true);
                }
            ),
            new(
                "kit/icons",
                studio =>
                {
                    // Unlike the other two entries, this one does not ask for all sizes: it is a
                    // sheet for looking up sprites by name, not a layout to be tried at several
                    // sizes.
                    Sprites();
                    studio.ShootScreen();
                }
            ),
            new(
                "kit/sample",
                studio =>
                {
                    // The map comes first as the backdrop: the sample screen has no filled box
                    // behind it, as the other two screens have.
                    Hangar(studio);
                    // The canvas is kept because the dialog is added to this same screen further
                    // down.
                    var screen = Sample();
                    studio.ShootScreen(allSizes: true);
                    // This must come after the first shot, which shows the sample without a
                    // dialog. The dialog joins the canvas that is already up, so the second
                    // picture shows both together.
                    screen.Holding(Confirmation());
                    // The name tells this picture from the entry's first one, which is taken
                    // without a name.
                    studio.ShootScreen("dialog");
                }
            ),
        ];

    /// <summary>
    /// Loads and builds the map, then looks through its first menu camera marker. The map must have
    /// such a marker: First throws on an empty sequence, and the entry would end before its first
    /// picture.
    /// </summary>
    private static void Hangar(Studio studio)
    {
        var map = GameMap.Load("Hangar");
        map.Build();
        var eye = map.All(MarkerKind.MenuCamera).First();
        // Look takes a point to look at, not a direction. Turning the forward vector by the
        // marker's rotation gives the direction, and adding the marker's position gives a point
        // one unit ahead of the eye.
        studio.Look(eye.Position, eye.Position + eye.Rotation * Vector3.Forward);
    }

    /// <summary>
    /// A shop page: sixteen cards in four columns, so four rows, take the width that the 640 wide
    /// details panel leaves. The canvas is returned so that the caller can lay more over it.
    /// </summary>
    private static Canvas Sample() =>
        Ui.Screen(
            0,
            Ui.Page(
                "Arsenal",
                () => { },
                top: 0,
                Ui.Row(
                        Ui.Plate(Ui.Price(Icons.Coin, 12_450)),
                        Ui.Plate(Ui.Price(Icons.Gem, 320)),
                        Ui.IconButton(Icons.Mail, size: 48).Holding(Ui.Dot("3"))
                    )
                    .At(Anchor.TopRight, Ui.Margin, 32),
                Ui.Row(
                        Ui.Column(
                                Ui.Tabs([
                                    Ui.Tab("Rifles", Icons.Rifle),
                                    Ui.Tab("Pistols", Icons.Pistol),
                                    Ui.Tab("Armour", Icons.Armour),
                                    Ui.Tab("Gadgets", Icons.Drone),
                                ]),
                                Ui.Scroll(Ui.Grid(4, Ui.Repeat(16, WeaponCard)))
                            )
                            .Grow(),
                        Ui.Panel(
                                Ui.Row(Ui.Title("Harrier").Grow(), Ui.Badge("Epic", Palette.Rarity(3))),
                                Ui.Model()
                                    .With(view =>
                                    {
                                        // Show is given the object that carries the renderer, not
                                        // the renderer itself, hence the Object at the end.
                                        view.Show(
                                            MeshRenderer.Create(Primitives.Cube, Material.Lit(Palette.Action)).Object
                                        );
                                        view.Yaw = 30;
                                    })
                                    .Grow(),
                                Ui.Paragraph(
                                    "A steady rifle that is at home at any range. Upgrade it to <color=#4CD98A>level 13</color> to unlock a sight."
                                ),
                                Ui.Section("Stats"),
                                StatLine(Icons.Damage, "Damage", 34),
                                StatLine(Icons.FireRate, "Fire rate", 72),
                                StatLine(Icons.Range, "Range", 55),
                                Ui.Space(0),
                                Ui.Actions(
                                    Ui.Button("Try", icon: Icons.Target),
                                    Ui.Button(
                                        ButtonStyle.Action,
                                        null,
                                        Ui.Heading("Upgrade", TextSize.Body, Palette.Ground),
                                        Ui.Price(Icons.Gem, 40, color: Palette.Ground)
                                    )
                                )
                            )
                            .Width(640)
                    )
                    .Gap(24)
                    .Stretch()
                    .Grow()
            )
        );

    /// <summary>
    /// A line's value counts out of 100, and the bar wants a fraction: 34 becomes 0.34. The f
    /// matters, since whole number division would give 0 for a value below 100. With ten segments,
    /// one covers ten points. Nothing here clamps the value, so keep it from 0 to 100.
    /// </summary>
    private static UiRect StatLine(Sprite icon, string name, int value) =>
        Ui.Column(
                Ui.Stat(icon, name, Ui.Number($"{value}", TextSize.Body)),
                Ui.Bar(Palette.Info, value / 100f, segments: 10)
            )
            .Gap(6);

    /// <summary>
    /// The index alone decides the card. Guns repeat after five, rarities after six and stars after
    /// five, so cards with the same gun still differ in rarity. Index 7 gives a Bulwark of rarity 1
    /// with two stars, "LVL 10" and a bar at 1 of 20. Index 0 is the selected card, and index 2 has
    /// a badge where the others have their level.
    /// </summary>
    private static Button WeaponCard(int index)
    {
        (string Name, Sprite Icon)[] guns =
        [
            ("Harrier", Icons.Rifle),
            ("Hornet", Icons.Smg),
            ("Bulwark", Icons.Shotgun),
            ("Heron", Icons.Sniper),
            ("Drayhorse", Icons.Heavy),
        ];
        // The remainder wraps the index round the list: 4 is the last gun and 5 the first again. A
        // negative index would fall outside the array.
        var (name, icon) = guns[index % guns.Length];
        // The bar's count is worked out from left to right, the product first and then the
        // remainder: index 6 gives 18 and index 7 gives 21, which wraps to 1. It stays from 0 to
        // 19, so no card shows a full bar.
        return Ui.Card(
                Palette.Rarity(index % 6),
                Ui.Row(
                        Ui.Stars(index % 5, 5, 20).Grow(),
                        index == 2 ? Ui.Badge("New") : Ui.Caption($"LVL {index + 3}", Palette.Text)
                    )
                    .Height(32),
                Ui.Stack(Ui.Icon(icon, 150)).Height(130),
                Ui.Heading(name, TextSize.Body),
                Ui.Bar(Palette.Good, height: 26).With(bar => bar.Show(index * 3 % 20, 20))
            )
            .With(card => card.Selected = index == 0)
            .Clickable();
    }

    /// <summary>
    /// Only builds the dialog; it appears once a canvas holds it. Its callback is empty and its
    /// buttons are given no action, so the picture is all that it serves.
    /// </summary>
    private static UiRect Confirmation() =>
        Ui.Modal(
            Ui.Dialog(
                "Leave the match?",
                () => { },
                Ui.Paragraph("Your team plays on without you, and you lose the rewards of this round."),
                Ui.Well(
                    Ui.Stat(Icons.Trophy, "Trophies", Ui.Number("-12", color: Palette.Bad)),
                    Ui.Stat(Icons.Chest, "Coins", Ui.Price(Icons.Coin, 250))
                ),
                Ui.Actions(Ui.Button("Leave"), Ui.Button("Keep playing", style: ButtonStyle.Action))
            )
        );

    /// <summary>
    /// Three panels side by side: the outer ones are 720 and 500 wide, and the middle one grows
    /// into the rest. Button styles are read from the enum, so a new style gets its own row. The
    /// texts try markup, several scripts, a name too long for its place and a player's text whose
    /// tags must stay visible. The rings fill by step, at 0.15, 0.39, 0.63 and 0.87, and one bar
    /// has its trail at 0.7, ahead of its fill at 0.55.
    /// </summary>
    private static void Controls() =>
        Ui.Screen(
            0,
            Ui.Box(Palette.Ground).Fill(),
            Ui.Row(
                    Ui.Panel(
                            Ui.Section("Normal, hovered, pressed, disabled"),
                            Ui.Each(
                                Enum.GetValues<ButtonStyle>(),
                                style => States(() => Ui.Button($"{style}", style: style).Pad(8, 0))
                            ),
                            States(() => Ui.CheckBox("Check", true)),
                            States(() => Ui.Tab("Tab").With(tab => tab.IsOn = true)),
                            States(() => Ui.Slider(value: 0.6f).AtLeast(0)),
                            Ui.Row(
                                Ui.Switch(),
                                Ui.Switch(true),
                                Ui.Switch(true).With(off => off.Interactable = false),
                                Ui.CheckBox("Off"),
                                Ui.IconButton(Icons.Settings),
                                Ui.Spinner()
                            )
                        )
                        .Width(720),
                    Ui.Panel(
                            Ui.Section("Text"),
                            Ui.Title("Victory", TextSize.Banner, Palette.Action).Shadowed(),
                            Ui.Heading("Team deathmatch <size=60%>(tier 2)</size>"),
                            Ui.Text(
                                "<b>Bold</b>, <i>leaning</i>, <COLOR=red>red</COLOR>, x<voffset=0.3em>2</voffset> and <SUBS>Marshal</>"
                            ),
                            Ui.Text("<align=right>مرحبا بك في Fenwick، المستوى 25 (جديد)"),
                            Ui.Text("Привет · Γειά · שלום · สวัสดี · नमस्ते"),
                            Ui.PlayerText("A player's <color=red>tags</color> are not read, and a long line wraps."),
                            Ui.Name("Somebody with a name far too long for the room that it has here"),
                            Ui.Stack(Ui.Text("Outlined over the world").Outlined()).Height(44).Back(Palette.Silver),
                            Ui.Section("Input"),
                            Ui.Field("Search players"),
                            Ui.Field()
                                .With(field =>
                                {
                                    // The text goes in before the field is activated, so this one
                                    // is pictured in use and filled, while the field above it is
                                    // left empty with its hint.
                                    field.Text = "Harbour rats";
                                    field.Activate();
                                }),
                            Ui.Dropdown(["Low", "Medium", "High"], 2),
                            Ui.Setting("Aim assist", Ui.Switch(true))
                        )
                        .Grow(),
                    Ui.Panel(
                            Ui.Section("Parts"),
                            Ui.Tabs(["Daily", "Weekly", "Season"]),
                            Ui.Row(
                                Ui.Badge("New"),
                                Ui.Badge("-40%", Palette.Bad),
                                Ui.Badge("Elite", Palette.Premium),
                                Ui.KeyCap("E"),
                                Ui.KeyCap("Space")
                            ),
                            Ui.Row(
                                Ui.Price(Icons.Coin, 2500),
                                Ui.Price(Icons.Gem, 990).With(price => price.Affordable = false),
                                Ui.Stars(3, 5)
                            ),
                            Ui.Bar(Palette.Good, 0.55f).With(bar => bar.Trail.FillAmount = 0.7f),
                            Ui.Bar(Palette.Info, 0.6f, segments: 5),
                            Ui.Bar(Palette.Action, height: 28).With(bar => bar.Show(340, 500)),
                            Ui.Row(
                                Ui.Repeat(
                                    4,
                                    step =>
                                        Ui.Ring(Palette.Rarity(step + 1), 72)
                                            .With(ring => ring.FillAmount = 0.15f + step * 0.24f)
                                )
                            ),
                            Ui.Row(
                                    Ui.Stick(170),
                                    Ui.HudButton("Jump", Icons.Jump, "Space"),
                                    Ui.HudButton("Reload", Icons.Reload, "R")
                                )
                                .Gap(32),
                            Ui.Toast("Saved", "Your layout is ready for the next match.", Palette.Good, Icons.Check)
                                .Width(452),
                            Ui.Empty(Icons.Friends, "No friends online")
                        )
                        .Width(500)
                )
                .Stretch()
                .Fill(24)
        );

    /// <summary>
    /// Takes a function rather than a control, because one control cannot stand in four cells:
    /// build runs once for each state. The state is forced after build returns, on top of what
    /// build has set, such as a tab that is on. Enum.GetValues goes by numeric value, not by place
    /// in the source, and the heading in Controls names the states in that order, so a change to
    /// ControlState must keep the two in step. A fifth state would start a second row.
    /// </summary>
    private static UiRect States(Func<Control> build) =>
        Ui.Grid(
            4,
            Ui.Each(Enum.GetValues<ControlState>(), state => build().With(control => control.ForcedState = state))
        );

    /// <summary>
    /// Finds the sprites by reflection, so a new public static field in Icons or Shapes appears
    /// with its name and no change here. Properties and private fields are not found. GetValue is
    /// given null because a static field needs no instance, and the cast throws if a public static
    /// field holds something other than a Sprite. In a cell 86 high, the 56 of the icon and the gap
    /// of 4 leave 26 for the name. The grid does not scroll, so the sprites have to fit on one
    /// screen.
    /// </summary>
    private static void Sprites() =>
        Ui.Screen(
            0,
            Ui.Box(Palette.Panel).Fill(),
            Ui.Grid(
                    new Vector2(110, 86),
                    Ui.Each(
                        new[] { typeof(Icons), typeof(Shapes) }.SelectMany(type =>
                            type.GetFields(BindingFlags.Public | BindingFlags.Static)
                        ),
                        field =>
                            Ui.Column(
                                    Ui.Icon((Sprite)field.GetValue(null)!, 56),
                                    Ui.Text(field.Name, TextSize.Small, Palette.Quiet)
                                        .With(label => label.FontSize = 15)
                                )
                                .Gap(4)
                                .Align(Anchor.Top)
                    )
                )
                .Gap(0)
                .Fill(20)
        );
}
