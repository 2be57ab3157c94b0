namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>What the two panels of the item trial have in common.</summary>
internal static class TrialControls
{
    public const float PanelWidth = 400;
    public const float ButtonHeight = 52;

    public static UiRect Panel(params Node[] rows) => Ui.Panel(rows).Pad(20, 16).Gap(10).Width(PanelWidth);

    /// <summary>A tier down, a level down, a level up and a tier up.</summary>
    public static UiRect Steps(string subject, Action tierDown, Action levelDown, Action levelUp, Action tierUp)
    {
        return Ui.Row(
                Step("tier down", tierDown, Icons.Minus, Icons.Star),
                Step("level down", levelDown, Icons.Minus),
                Step("level up", levelUp, Icons.Plus),
                Step("tier up", tierUp, Icons.Plus, Icons.Star)
            )
            .Gap(8);

        Button Step(string name, Action onClick, params Sprite[] icons) =>
            Ui.Button(ButtonStyle.Plain, onClick, Ui.Each(icons, icon => Ui.Icon(icon, 22)))
                .Pad(0, 0)
                .Gap(2)
                .Size(84, ButtonHeight)
                .Named($"{subject} {name}");
    }
}
