namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The controls that a player can move. Saved layouts go by these numbers, so new ones go at the end.</summary>
public enum HudItem
{
    Stick,
    Fire,
    SecondFire,
    Aim,
    Reload,
    Jump,
    Crouch,
    Knife,
    Inspect,
    Spray,
    Use,
    Grenade,
    Tactical,
    Medkit,
    Ability,
    Weapon,
    WeaponBar,
}

/// <summary>Where each control stands as authored, and how it looks: the same in a match and in the layout editor.</summary>
public static class HudItems
{
    public const float StickSize = 112;
    private const float Small = 56,
        Medium = 72,
        Large = 88;

    public sealed record Design(string Input, Sprite Icon, Vector2 Anchor, Vector2 Offset, Vector2 Size);

    public static Design Of(HudItem item) =>
        item switch
        {
            HudItem.Stick => new("", Icons.Move, Anchor.BottomLeft, new(16, 148), new(StickSize + 32)),
            HudItem.Jump => new(InputNames.Jump, Icons.Jump, Anchor.BottomLeft, new(180, 192), new(Small)),
            HudItem.Crouch => new(InputNames.Crouch, Icons.Crouch, Anchor.BottomLeft, new(264, 192), new(Small)),
            HudItem.SecondFire => new(InputNames.Fire, Icons.Bullet, Anchor.BottomLeft, new(52, 324), new(Medium)),
            HudItem.Fire => new(InputNames.Fire, Icons.Bullet, Anchor.BottomRight, new(36, 236), new(Small)),
            HudItem.Aim => new(InputNames.Aim, Icons.Scope, Anchor.BottomRight, new(116, 236), new(Small)),
            HudItem.Reload => new(InputNames.Reload, Icons.Reload, Anchor.BottomRight, new(196, 236), new(Small)),
            HudItem.Inspect => new(InputNames.Inspect, Icons.Eye, Anchor.BottomRight, new(276, 236), new(Small)),
            HudItem.Spray => new(InputNames.Spray, Icons.Spray, Anchor.BottomRight, new(36, 328), new(Small)),
            HudItem.Knife => new(InputNames.Knife, Icons.Knife, Anchor.Centre, new(240, -160), new(Medium)),
            // Beside the crosshair, clear of the bomb in the hands.
            HudItem.Use => new(InputNames.Use, Icons.Bomb, Anchor.Centre, new(-260, -110), new(Large)),
            HudItem.Grenade => new(InputNames.Grenade, Icons.Grenade, Anchor.Bottom, new(-152, 40), new(Medium)),
            HudItem.Tactical => new(InputNames.Tactical, Icons.Flash, Anchor.Bottom, new(-56, 40), new(Medium)),
            HudItem.Medkit => new(InputNames.Medkit, Icons.Medkit, Anchor.Bottom, new(40, 40), new(Medium)),
            HudItem.Ability => new(InputNames.Ability, Icons.Power, Anchor.Bottom, new(144, 40), new(Large)),
            HudItem.Weapon => new("", Icons.Ammo, Anchor.BottomRight, new(32, 120), new(304, 84)),
            HudItem.WeaponBar => new("", Icons.Rifle, Anchor.BottomRight, new(32, 32), new(664, 76)),
            _ => throw new ArgumentOutOfRangeException(nameof(item)),
        };

    /// <summary>Puts a control in its place, and has it follow the player's layout from there.</summary>
    public static T Placed<T>(this T control, HudItem item)
        where T : Component
    {
        var design = Of(item);
        control
            .Size(design.Size.X, design.Size.Y)
            .At(design.Anchor, design.Offset.X, design.Offset.Y)
            .Named($"{item} control")
            .Object.Add<CustomHudItem>(added => added.Id = (int)item);
        return control;
    }

    public static VirtualButton Button(HudItem item, out Image icon) =>
        Round(Of(item).Input, Of(item).Icon, Of(item).Size.X, out icon).Placed(item);

    public static VirtualButton Round(string input, Sprite glyph, float size, out Image icon) =>
        Ui.Stack(
                Ui.Box(Palette.Text.WithAlpha(0.3f), Shapes.ThinRing).Fill(),
                icon = Ui.Icon(glyph, size / 2),
                Cap(input)?.At(Anchor.Bottom, 0, -18)
            )
            .Size(size)
            .Back(Palette.HudGlass, Shapes.Disc)
            .Named($"{input} button")
            .Object.Add<VirtualButton>(button => (button.InputName, button.Sound) = (input, ""));

    /// <summary>A key cap that is quieter than the menus', since a dozen are on screen at once.</summary>
    public static UiRect? Cap(string input) =>
        KeyBindings.Current.Cap(input) is { Length: > 0 } key
            ? Ui.Row(Ui.Caption(key, Palette.Silver))
                .Pad(6, 0)
                .Align(Anchor.Centre)
                .Height(24)
                .AtLeast(24)
                .Back(Palette.Ground.WithAlpha(0.8f), Shapes.Rounded)
            : null;
}
