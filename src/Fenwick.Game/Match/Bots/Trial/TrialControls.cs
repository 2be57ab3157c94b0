namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>What the two panels of the item trial have in common.</summary>
internal static class TrialControls
{
    public const float PanelWidth = 400;
    public const float ButtonHeight = 52;

    public static UiRect Panel(params Node[] rows) => Ui.Panel(rows).Pad(20, 16).Gap(10).Width(PanelWidth);

    /// <summary>A tier down, a level down, a level up and a tier up, in that order.</summary>
    /// <remarks>Their owner hooks them up.</remarks>
    public static UiRect Steps(
        string subject,
        out (Button TierDown, Button LevelDown, Button LevelUp, Button TierUp) buttons
    )
    {
        buttons = (
            Step("tier down", Icons.Minus, Icons.Star),
            Step("level down", Icons.Minus),
            Step("level up", Icons.Plus),
            Step("tier up", Icons.Plus, Icons.Star)
        );
        return Ui.Row(buttons.TierDown, buttons.LevelDown, buttons.LevelUp, buttons.TierUp).Gap(8);

        Button Step(string name, params Sprite[] icons) =>
            Ui.Button(ButtonStyle.Plain, null, Ui.Each(icons, icon => Ui.Icon(icon, 22)))
                .Pad(0, 0)
                .Gap(2)
                .Size(84, ButtonHeight)
                .Named($"{subject} {name}");
    }
}
