namespace Fenwick.Game.Menu.Profile.Flags;

/// <summary>The countries that a player may fly, in the order offered, and the flags of those it does not hold.</summary>
public sealed partial class FlagSettings : AbstractScriptableManager<FlagSettings>
{
    /// <summary>Stands in lists that offer every country, such as the clan browser.</summary>
    public const int AllCountries = -1;

    /// <summary>A country that the player may choose, with its flag.</summary>
    public readonly record struct CountryAndFlag(Sprite Flag, CountryCode Country);

    public Sprite DefaultCountryFlag = null!;
    public Sprite NoneDefaultCountryFlag = null!;
    public Sprite InternationalRegionCountryflag = null!;
    public List<CountryAndFlag> CountryFlags = [];

    public Sprite GetCountryFlag(CountryCode? country) =>
        country is not { } code ? NoneDefaultCountryFlag
        : CountryFlags.FindIndex(entry => entry.Country == code) is >= 0 and var index ? CountryFlags[index].Flag
        : DefaultCountryFlag;

    /// <summary>For a country that travels as one byte, as chat messages carry it.</summary>
    public Sprite GetCountryFlag(byte country) => GetCountryFlag((CountryCode)country);

    /// <summary>The entry of the country, or the first entry when there is none or it is not offered.</summary>
    public CountryAndFlag GetCountryFlagData(CountryCode? country) =>
        country is { } code && CountryFlags.FindIndex(entry => entry.Country == code) is >= 0 and var index
            ? CountryFlags[index]
            : CountryFlags[0];
}
