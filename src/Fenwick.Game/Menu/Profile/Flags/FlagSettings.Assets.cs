/*
 * Fills the settings from the flag art, keeping the order of its countries, the first of which
 * GetCountryFlagData falls back on.
 */
namespace Fenwick.Game.Menu.Profile.Flags;

public sealed partial class FlagSettings
{
    public static FlagSettings CreateAsset() =>
        new()
        {
            DefaultCountryFlag = FlagArt.Unknown,
            NoneDefaultCountryFlag = FlagArt.None,
            InternationalRegionCountryflag = FlagArt.International,
            CountryFlags = [.. FlagArt.Countries.Select(entry => new CountryAndFlag(entry.Flag, entry.Country))],
        };
}
