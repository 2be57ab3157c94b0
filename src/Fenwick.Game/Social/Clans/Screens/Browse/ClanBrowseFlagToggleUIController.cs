namespace Fenwick.Game.Social.Clans.Screens.Browse;

/// <summary>The flags to choose a country's clans by, the whole world's first and the player's own country next.</summary>
public sealed class ClanBrowseFlagToggleUIController
    : AbstractToggleUIController<FlagSettings.CountryAndFlag, FlagToggleUIItem>
{
    private const float FlagCell = 124,
        FlagCellHeight = 112;

    /// <summary>The entry of every country together, under the country -1.</summary>
    public static FlagSettings.CountryAndFlag Global => new(PlayfabClanSettings.Instance.GlobalIcon, (CountryCode)(-1));

    /// <summary>The picker, opened at the player's own country, on a panel that scrolls.</summary>
    public static UiRect Build(out ClanBrowseFlagToggleUIController picker)
    {
        var own = FlagSettings.Instance.GetCountryFlagData(PlayfabLocalLayer.Instance.FlagCode);
        picker = Ui.Build<ClanBrowseFlagToggleUIController>(controller =>
        {
            controller.OnSelectedToggleChanged.Value = own;
            return Ui.Grid(new Vector2(FlagCell, FlagCellHeight)).Gap(8);
        });
        return Ui.Panel(Ui.Scroll(picker)).Size(1000, 640);
    }

    /// <summary>Chooses an entry as a tap on its flag would.</summary>
    public void Select(FlagSettings.CountryAndFlag entry) =>
        _instantiatedItemList.Find(item => IsEqual(item, entry))?.ChangeActivity(true);

    /// <summary>Stable: the player's own country first, then by the code's name; the world's entry, "-1", leads them.</summary>
    protected override IEnumerable<FlagSettings.CountryAndFlag> GetItemList()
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

    public ClanBrowseFlagToggleUIController() => _prefab = () => FlagToggleUIItem.Build(FlagCell, FlagCellHeight);

    /// <summary>An entry and a flag are the same country when their codes are.</summary>
    protected override bool IsEqual(FlagToggleUIItem item, FlagSettings.CountryAndFlag value) =>
        item.Data.Country == value.Country;

    public static string NameOf(CountryCode country) => (int)country == -1 ? "-1" : country.ToString();

    /// <summary>What the player reads for an entry: the code, or the world's name.</summary>
    public static string LabelOf(CountryCode country) =>
        (int)country == -1 ? PlayfabClanSettings.Instance.GlobalText.ToString() : country.ToString();
}
