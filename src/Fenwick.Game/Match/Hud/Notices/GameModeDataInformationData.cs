namespace Fenwick.Game.Match.Hud.Notices;

/// <summary>A toast of the match.</summary>
public sealed class GameModeDataInformationData : Asset
{
    /// <summary>Seconds on screen. With 0 or less it stays until it is taken down.</summary>
    public float _lifeSpan = 5;
    public bool _showTimer;
    public LocalizedStringMarrow _localizedString;

    /// <summary>The placeholders of the text, in the order of the caller's values.</summary>
    public string[] _localizeKeys = [];

    public float LifeSpan => _lifeSpan;
    public bool ShowTimer => _showTimer;

    /// <summary>The text in capitals. Values are often players' names, so no tags are read in them.</summary>
    public string GetText(params string[] values) =>
        _localizeKeys
            .Zip(values)
            .Aggregate(
                _localizedString.ToString().ToUpper(Utility.LanguageCulture),
                (text, pair) =>
                    text.Replace(
                        pair.First.ToUpper(Utility.LanguageCulture),
                        pair.Second.AsPlayerName(),
                        StringComparison.Ordinal
                    )
            )
            .ToUpper(Utility.LanguageCulture);
}
