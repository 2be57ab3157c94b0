namespace Fenwick.Game.Match.Hud.Notices;

/// <summary>A toast of the match.</summary>
public sealed class GameModeDataInformationData : Asset
{
    /// <summary>Seconds on screen. With 0 or less it stays until it is taken down.</summary>
    public float LifeSpan { get; set; } = 5;
    public bool ShowTimer { get; set; }
    public LocalizedStringMarrow LocalizedString { get; set; }

    /// <summary>The placeholders of the text, in the order of the caller's values.</summary>
    public string[] LocalizeKeys { get; set; } = [];

    /// <summary>The text in capitals. Values are often players' names, so no tags are read in them.</summary>
    public string GetText(params string[] values) =>
        LocalizeKeys
            .Zip(values)
            .Aggregate(
                LocalizedString.ToString(),
                (text, pair) => text.Replace(pair.First, pair.Second.AsPlayerName(), StringComparison.OrdinalIgnoreCase)
            )
            .ToUpperInvariant();
}
