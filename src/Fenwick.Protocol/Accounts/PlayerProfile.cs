namespace Fenwick.Protocol.Accounts;

/// <summary>What any player may see of an account.</summary>
public sealed class PlayerProfile
{
    public string PlayerId { get; set; } = "";
    public string? DisplayName { get; set; }
    public DateTime? Created { get; set; }
    public DateTime? LastLogin { get; set; }
    public List<ProfileTag> Tags { get; set; } = [];

    /// <summary>The server always gives one.</summary>
    public List<ProfileLocation> Locations { get; set; } = [];

    public List<ProfileStatistic> Statistics { get; set; } = [];

    /// <summary>In cents, and only in the player's own profile.</summary>
    public uint? TotalValueToDateInUSD { get; set; }
}

/// <summary>A tag in its full form, "title.(title id).(tag)".</summary>
public sealed record ProfileTag(string TagValue);

public sealed record ProfileLocation(CountryCode? CountryCode);

public sealed record ProfileStatistic(string Name, int Value);
