namespace Fenwick.Game.Social.Clans.Screens.Browse;

/// <summary>The flags to choose a country's clans by, the whole world's first and the player's own country next.</summary>
public sealed class ClanBrowseFlagToggleUIController : Component
{
    private const float FlagCell = 132;

    public ReactiveProperty<FlagSettings.CountryAndFlag> Selected { get; } = new(Global);

    /// <summary>The entry of every country together, under the country -1.</summary>
    public static FlagSettings.CountryAndFlag Global => new(PlayfabClanSettings.Instance.GlobalIcon, (CountryCode)(-1));

    public static ClanBrowseFlagToggleUIController Build(Action onPicked) =>
        Ui.Build<ClanBrowseFlagToggleUIController>(picker =>
            Ui.Panel(
                    Ui.Scroll(
                        Ui.Grid(
                            new Vector2(FlagCell, FlagCell * 0.8f),
                            Ui.Each(
                                GetItemList(),
                                entry =>
                                    Ui.Column(
                                            Ui.Picture(entry.Flag, 72, 48),
                                            Ui.Caption(LabelOf(entry.Country)).Centred()
                                        )
                                        .Gap(6)
                                        .Align(Anchor.Centre)
                                        .Back(Palette.Raised)
                                        .Named($"Flag {NameOf(entry.Country)}")
                                        .Clickable(() =>
                                        {
                                            picker.Selected.Value = entry;
                                            onPicked();
                                        })
                            )
                        )
                    )
                )
                .Size(1000, 640)
        );

    /// <summary>Stable: the player's own country first, then by the code's name; the world's entry, "-1", leads them.</summary>
    public static List<FlagSettings.CountryAndFlag> GetItemList()
    {
        var own = PlayfabLocalLayer.Instance.FlagCode;
        return
        [
            .. new[] { Global }
                .Concat(FlagSettings.Instance.CountryFlags)
                .OrderBy(entry => entry.Country == own ? 0 : 1)
                .ThenBy(entry => NameOf(entry.Country), StringComparer.Ordinal),
        ];
    }

    public static bool IsEqual(FlagSettings.CountryAndFlag entry, CountryCode country) => entry.Country == country;

    public static string NameOf(CountryCode country) => (int)country == -1 ? "-1" : country.ToString();

    /// <summary>What the player reads for an entry: the code, or the world's name.</summary>
    public static string LabelOf(CountryCode country) =>
        (int)country == -1 ? PlayfabClanSettings.Instance.GlobalText.ToString() : country.ToString();
}
