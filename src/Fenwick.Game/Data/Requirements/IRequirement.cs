namespace Fenwick.Game.Data.Requirements;

/// <summary>Something that must hold before a level of an item can be bought.</summary>
public interface IRequirement
{
    bool IsRequirementCompleted();

    /// <summary>Whether the item is not even offered while this is open.</summary>
    bool IsOfferLocked();

    /// <summary>Tells the player what is missing.</summary>
    string GetRequirementString();
}

/// <summary>Where an item that cannot be bought is won.</summary>
public enum CustomRequirementTypes
{
    LuckyLoons = 0,
    CardGame = 1,
    Event = 2,
    DiscordTournament = 3,
}
