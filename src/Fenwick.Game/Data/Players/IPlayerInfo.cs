/*
 * Splits a player's record into three views: profile, weapons and balances. PlayerPlayfabData
 * implements all three over one set of fields and tables, so a change made through one route shows
 * in the others. The profile and balance properties can only be read here; their values arrive
 * through the two Initialize methods.
 */
namespace Fenwick.Game.Data.Players;

/// <summary>Who a player is and how far he has come.</summary>
public interface IPlayerInfo
{
    string ID { get; }
    string? TitlePlayerID { get; }
    DateTime CreatedTime { get; }
    string? UserName { get; }
    string DisplayName { get; }
    string? AvatarUrl { get; }
    byte Level { get; }
    int Experience { get; }
    int Elo { get; }
    int TotalRoundCount { get; }
    bool Had2400Elo { get; }

    void InitializePlayerInfo(
        string playfabId,
        string? titlePlayerId,
        DateTime createdTime,
        string? userName,
        string? displayName,
        string? avatarUrl,
        byte level,
        int experience,
        int totalKills,
        int totalDeaths,
        int totalRounds,
        int elo,
        bool had2400Elo
    );
}

/// <summary>The weapons of a player.</summary>
public interface IPlayerInventoryData
{
    Dictionary<int, PlayerWeaponItem> Weapons { get; }

    /// <summary>
    /// The id comes as text; PlayerPlayfabData parses it as a number from 0 to 255 and throws on
    /// anything else.
    /// </summary>
    void AddWeaponToInventory(string itemId, PlayerWeaponItem weapon);
}

/// <summary>The balances of a player.</summary>
public interface IPlayerCurrencyData
{
    int HardCurrency { get; }
    int SoftCurrency { get; }

    /// <summary>
    /// Keyed by currency code; PlayerPlayfabData sets a balance to 0 when its code is missing.
    /// </summary>
    void InitializePlayerCurrencyData(Dictionary<string, int> currencies);
}
