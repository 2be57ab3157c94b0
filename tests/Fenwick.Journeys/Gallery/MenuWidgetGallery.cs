/*
 * Builds small pieces of the menu by hand and photographs them over the hangar, without opening a
 * menu window. Each entry calls Start, which prepares the managers, the player data and the
 * camera, and then one method that lays its pieces out on a screen of its own. Start has to come
 * first, because the pieces read settings that the managers set up. Red dots, widgets and lists
 * are taken as still pictures, while the flying icons are taken as a strip of frames because they
 * show only in motion.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Journeys.Gallery;

/// <summary>The menu's red dots and small widgets over the hangar, as the screens that hold them show them.</summary>
internal sealed class MenuWidgetGallery : IGallery
{
    private const string PlayerId = "0123456789ABCDEF";

    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "menu/red-dots",
                studio =>
                {
                    Start(studio);
                    RedDots();
                    studio.ShootScreen(allSizes: true);
                }
            ),
            new(
                "menu/widgets",
                studio =>
                {
                    Start(studio);
                    var shown = Widgets();
                    studio.ShootScreen(allSizes: true);
                    // Clicks the first info button found under the returned screen, after the
                    // plain picture is taken, so that the second picture, "info", shows what the
                    // click opens.
                    shown.GetAllInChildren<InfoButton>()[0].GetInChildren<Button>()!.Click();
                    studio.ShootScreen("info");
                }
            ),
            new(
                "menu/lists",
                studio =>
                {
                    Start(studio);
                    Lists();
                    studio.ShootScreen(allSizes: true);
                }
            ),
            new(
                "menu/flying-icons",
                studio =>
                {
                    Start(studio);
                    FlyingIcons();
                    // Eight frames 0.15 seconds apart cover 1.05 seconds from the first to the
                    // last, without a wait before them, so the scatter at the beginning is caught
                    // too.
                    studio.Strip(frames: 8, secondsApart: 0.15f, width: 960, height: 540);
                }
            ),
        ];

    /// <summary>Icons of a picture at an address scatter out of the middle and fly to a badge in the top corner.</summary>
    private static void FlyingIcons()
    {
        // Two rectangles mark the ends of the flight: a bare stack 8 wide as the start, and the
        // coin icon in the top right corner as the target.
        UiRect from = Ui.Stack().Size(8),
            to = Ui.Icon(Icons.Coins, 64).At(Anchor.TopRight, 48, 32).Rect;
        // Both ends go on a screen before the flight starts, so that they have a place on it to
        // fly between.
        Ui.Screen(0, from, to);
        var overlay = UITranscationSettings.Build();
        SpriteParticleUtility.MoveFromTo("icon/weapon/frag", from, to, overlay.Canvas, null, 0);
    }

    /// <summary>
    /// Prepares what the pieces need and aims the camera through the hangar's first menu camera.
    /// Unlike MenuStage.Open it loads no title data, catalogue or inventory and opens no main menu,
    /// so a piece that needs those cannot be shown from here.
    /// </summary>
    private static void Start(Studio studio)
    {
        QualityManager.Build();
        foreach (
            var manager in (AbstractScriptableManagerBase[])[.. SettingsManagers.Start(), .. SettingsManagers.Main()]
        )
            manager.Initialize();
        PlayfabDataManager.Build();
        PlayfabDataManager.LocalPlayerPlayfabID = PlayerId;
        var map = GameMap.Load("Hangar");
        map.Build();
        var eye = map.All(MarkerKind.MenuCamera).First();
        // Look takes a point to look at, so the marker's rotation is turned into one a step ahead
        // of the eye.
        studio.Look(eye.Position, eye.Position + eye.Rotation * Vector3.Forward);
    }

    /// <summary>Entries and cards with one, three and a dozen reasons, and a daily dot.</summary>
    private static void RedDots()
    {
        // The reasons are added to the shared settings before the screen is built, under the
        // categories that the entries and cards below ask for.
        var dots = RedDotSettings.Instance;
        // One reason for the Store entry, which asks for the GloveSkin category.
        dots.Add([RedDotMainCategory.GloveSkin], "23_1");
        // Gives the names 2_4, 3_4 and 4_4. The Arsenal entry covers the whole category and so has
        // three reasons, while the Kestrel and Osprey cards filter for 2_4 and 3_4 alone.
        foreach (var i in Enumerable.Range(0, 3))
            dots.Add([RedDotMainCategory.WeaponUpgrade], $"{i + 2}_4");
        // Twelve reasons, 9_0 to 9_11, give the Skins entry a number of two digits.
        foreach (var i in Enumerable.Range(0, 12))
            dots.Add([RedDotMainCategory.Dismantle], $"9_{i}");
        // The entries hang in the top left corner and the cards in the bottom right. Settings
        // passes no category, so it shows how an entry looks without a dot.
        Ui.Screen(
            0,
            Ui.Column(
                    Entry("Arsenal", Icons.Rifle, RedDotMainCategory.WeaponUpgrade),
                    Entry("Store", Icons.Store, RedDotMainCategory.GloveSkin),
                    Entry("Skins", Icons.Brush, RedDotMainCategory.Dismantle),
                    Entry("Settings", Icons.Settings)
                )
                .Gap(8)
                .Width(440)
                .At(Anchor.TopLeft, Ui.Margin, 24),
            Ui.Row(
                    Card("Kestrel", Icons.Rifle, 2, "2_4"),
                    Card("Magpie", Icons.Pistol, 1, ""),
                    Card("Osprey", Icons.Sniper, 3, "3_4"),
                    Ui.Panel(
                            Ui.Row(
                                    Ui.IconButton(Icons.Gift, size: 64)
                                        .With(button => button.Holding(DailyRedDot.Build("gallery_daily", button))),
                                    Ui.Caption("Daily pack")
                                )
                                .Gap(16)
                        )
                        .Width(360)
                )
                .Gap(24)
                .At(Anchor.BottomRight, Ui.Margin, Ui.Margin)
        );
        // Runs last, once the dots built above are on the screen, so that the update reaches them.
        dots.UpdateLivingDots();
    }

    /// <summary>
    /// Builds one menu row. Without categories the dot's place in the row is null, so no dot is
    /// built at all, rather than one with nothing to report.
    /// </summary>
    private static Button Entry(string text, Sprite icon, params RedDotMainCategory[] categories) =>
        Ui.Row(
                Ui.Icon(icon, 36, Palette.Quiet),
                Ui.Heading(text).Grow(),
                Ui.Icon(Icons.ChevronRight, 22, Palette.Faint),
                categories.Length > 0 ? RedDot.Build(categories) : null
            )
            .Gap(20)
            .Pad(24, 0)
            .Height(76)
            .Back(Palette.Glass)
            .Edge()
            .Clickable();

    /// <summary>
    /// Builds one item card whose dot listens to weapon upgrades under a single name. An empty name
    /// becomes "-", which occurs in none of the names that RedDots adds, so the Magpie card has no
    /// reason of its own.
    /// </summary>
    private static Button Card(string name, Sprite icon, int rarity, string dot) =>
        Ui.Card(
                Palette.Rarity(rarity),
                Ui.Stack(Ui.Icon(icon, 150)).Height(130),
                Ui.Heading(name, TextSize.Body),
                RedDot.Build<RedDot>([RedDotMainCategory.WeaponUpgrade], nameFilter: dot == "" ? "-" : dot)
            )
            .Width(220)
            .Clickable();

    /// <summary>
    /// Builds each widget, gives it sample values and lays them all out in two columns. It returns
    /// the screen so that the caller can find the info button on it.
    /// </summary>
    private static Canvas Widgets()
    {
        var bar = CustomProgressBar.Build(5);
        // The same 2 and 4 are written out in the caption under the bar, "Level 2 of 4", so change
        // them together.
        bar.Init(2, 4);
        var amount = ContentAmountUpdater.Build();
        amount.UpdateAmount(2, 5, 0);
        var giver = AnimatedInformationGiver.Build(Icons.Hand);
        // The label is looked up inside the finished widget and its text replaced, so Build has to
        // put a label there.
        giver.GetInChildren<Label>()!.Text = Loc.Text("FW_Widgets/TurnHint");
        var name = Ui.Heading("Sergeant Major Thistlewood", TextSize.Body);
        // The name has 26 characters against the 12 passed here, so it is long enough to need
        // shortening.
        name.Text = TextShortener.Shorten(name.Text, 12, 3);
        var tinted = Ui.Paragraph("");
        // The names in the pairs have to match those in the colour tags, gold and green, for each
        // tag to find its palette colour.
        tinted.Text = TextColourReplacer.Replace(
            "Collect <color=gold>three</color> wins for the <color=green>bonus</color>",
            [new("gold", Palette.Action), new("green", Palette.Good)]
        );
        var picture = Ui.Stack(Ui.Icon(Icons.Crown, 120, Palette.Action)).Size(160);
        // The turn is set on the stack around the crown, not on the icon, so the icon turns along
        // with its parent. Only the third axis has a value.
        RotatableUIElement.On(picture, new(0, 0, 25));
        var screen = Ui.Screen(
            0,
            Ui.Row(
                    Ui.Column(
                            Ui.Panel(Ui.Section("Clan skill"), bar, Ui.Caption("Level 2 of 4")),
                            Ui.Panel(
                                Ui.Section("Chest"),
                                Ui.Row(
                                        Ui.Icon(Icons.Cards, 64),
                                        amount,
                                        Ui.Spacer(),
                                        InfoButton.Build("FW_Widgets/LeagueInfo")
                                    )
                                    .Gap(16)
                            ),
                            Ui.Panel(
                                Ui.Section("Next round"),
                                Ui.Row(
                                        TimedBasedActionLoadingHelperUIMono.Build(5, () => { }),
                                        Ui.Caption("Starts by itself")
                                    )
                                    .Gap(24)
                            ),
                            giver
                        )
                        .Gap(16)
                        .Width(560),
                    Ui.Column(
                            Ui.Panel(Ui.Section("Account"), GameInfoPanel.Build()),
                            Ui.Panel(Ui.Section("Your id"), ButtonCopyPlayerIdtoClipBoard.Build()),
                            Ui.Panel(Ui.Section("Texts"), name, tinted),
                            Ui.Panel(Ui.Section("Turning picture"), Ui.Row(Ui.Spacer(), picture, Ui.Spacer()))
                        )
                        .Gap(16)
                        .Width(640)
                )
                .Gap(24)
                .At(Anchor.Centre)
        );
        return screen;
    }

    /// <summary>A snapping row, a drifting row, an icon carousel and the loadout's cells.</summary>
    private static void Lists()
    {
        // Four offers 400 wide with gaps of 24 need 1672, three times the 560 that the row shows,
        // so there is something to scroll and snap to.
        var pages = Ui.ScrollRow(
                Ui.Repeat(
                    4,
                    i =>
                        Ui.Panel(Ui.Title($"Offer {i + 1}"), Ui.Icon(Icons.Chest, 120))
                            .Size(400, 240)
                            .Named($"Offer {i + 1}")
                )
            )
            .Gap(24)
            .Size(560, 260);
        SpecialScroll.On(pages);
        // Eight tiles of 260 with gaps of 16 come to 2192 in a view of 560, which leaves the drift
        // room to run. The delay of 0 below lets it start at once.
        var news = Ui.ScrollRow(
                Ui.Repeat(8, i => Ui.Tile(Ui.Icon(Icons.Star, 32), Ui.Caption($"News {i + 1}")).Width(260))
            )
            .Gap(16)
            .Size(560, 80);
        ScrollRectAutoScroller.On(news, 80, (1, 0), startDelay: 0);
        var icons = IconScrollUIScrollViewController.Build(640);
        icons.UpdateData([
            .. new[] { Icons.Rank, Icons.Crown, Icons.Medal, Icons.Trophy, Icons.Star }.Select(
                (icon, i) => new IconScrollData(icon, i)
            ),
        ]);
        // Picks the medal, the middle of the five icons, which are numbered from 0. The cells have
        // to be filled first.
        icons.SelectCell(2);
        // Two perk cells followed by two spray cells, fewer if the settings hold fewer. The query
        // is lazy: the cells are built when the row below spreads it, and a second pass over it
        // would build them again.
        var cells = InventorySettings
            .Instance._perkDataArray.Take(2)
            .Select(
                (data, i) =>
                {
                    var perk = LoadoutWindowPerkItemInInventory.Build();
                    perk.Init(
                        new PlayerPerkItem(
                            new($"{data.Id}", $"{data.Id}", 3 - i),
                            new CatalogPerkData($"{data.Id}", data, null)
                        )
                    );
                    // The cast gives perks and sprays one common type, without which Concat could
                    // not join the two sequences.
                    return (Node)perk;
                }
            )
            .Concat(
                InventorySettings
                    .Instance._sprayDataArray.Take(2)
                    .Select(data =>
                    {
                        var spray = LoadoutWindowSprayItemInInventory.Build();
                        spray.Init(
                            new PlayerSprayItem(
                                new($"{data.Id}", $"{data.Id}", 5),
                                new CatalogSprayData($"{data.Id}", data)
                            )
                        );
                        return (Node)spray;
                    })
            );
        Ui.Screen(
            0,
            Ui.Row(
                    Ui.Column(Ui.Panel(Ui.Section("Offers"), pages), Ui.Panel(Ui.Section("News"), news)).Gap(16),
                    Ui.Column(
                            Ui.Panel(Ui.Section("Emblems"), icons),
                            Ui.Panel(Ui.Section("Loadout"), Ui.Row([.. cells]).Gap(16))
                        )
                        .Gap(16)
                )
                .Gap(24)
                .At(Anchor.Centre)
        );
    }
}
