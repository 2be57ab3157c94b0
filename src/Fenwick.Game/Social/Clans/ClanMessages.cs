namespace Fenwick.Game.Social.Clans;

/// <summary>Broker message: a clan's lists or data have changed; without a target, any clan's may have.</summary>
public sealed class EventClanDataUpdate
{
    public ClanData? Target { get; init; }
}

/// <summary>Broker message: the local player's applications or invitations have changed.</summary>
public sealed class EventLocalPlayerClanInvitationUpdate;

/// <summary>Broker message: a country's list of clans has changed; an empty id means any country's.</summary>
public sealed class EventClanCountryListUpdate
{
    public string CountryId { get; init; } = "";
}

/// <summary>Broker message: the server has filed the local player's application to a clan.</summary>
public sealed class EventAppliedToClan
{
    public required ClanData Target { get; init; }
}
