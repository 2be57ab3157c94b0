namespace Fenwick.Game.Core.Events;

/// <summary>A chest has been paid for and is about to open.</summary>
public sealed class EventPreChestInitialize : CustomEvent
{
    public ChestTypes Id { get; set; }

    public static EventPreChestInitialize Create(ChestTypes id) => new() { Id = id };
}

/// <summary>A chest or a spin has begun to open.</summary>
public sealed class EventChestInitialize : CustomEvent
{
    public ChestTypes Id { get; set; }

    public static EventChestInitialize Create(ChestTypes id) => new() { Id = id };
}

/// <summary>A chest's opening has played to its end.</summary>
public sealed class EventChestAnimationWatch : CustomEvent
{
    public ChestTypes ChestId { get; set; }
    public bool ShowOffer { get; set; }

    public static EventChestAnimationWatch Create(ChestTypes chestId, bool showOffer = false) =>
        new() { ChestId = chestId, ShowOffer = showOffer };
}

/// <summary>The player has closed a chest's result.</summary>
public sealed class EventChestClosed : CustomEvent
{
    public UnlockChestResult UnlockChestResult { get; set; } = null!;

    public static EventChestClosed Create(UnlockChestResult unlockChestResult) =>
        new() { UnlockChestResult = unlockChestResult };
}

/// <summary>The daily wheel has begun to turn.</summary>
public sealed class EventSpinInitialize : CustomEvent
{
    public SpinTypes Id { get; set; }

    public static EventSpinInitialize Create(SpinTypes id) => new() { Id = id };
}

/// <summary>The classic reward overlay has closed.</summary>
public sealed class EventClassicRewardShowUIClosed : CustomEvent
{
    public static EventClassicRewardShowUIClosed Create() => new();
}

/// <summary>A reward or purchase overlay has closed.</summary>
public sealed class EventRewardShowUIClosed : CustomEvent
{
    public static EventRewardShowUIClosed Create() => new();
}

/// <summary>The rewards of a match are being paid out.</summary>
public sealed class EventMatchEndRewardCollected : CustomEvent
{
    public GameModeData GameMode { get; set; } = null!;
    public string Map { get; set; } = "";
    public int Level { get; set; }
    public int Experience { get; set; }
    public int GainedXP { get; set; }
    public int GainedSoftCurrency { get; set; }
    public int PlayerElo { get; set; }
    public int RoomElo { get; set; }
    public int BiggestEloDiff { get; set; }
    public int EloDiffBetWeenTeams { get; set; }
    public int KillCount { get; set; }
    public int DeathCount { get; set; }
    public int Ping { get; set; }
    public int AvgFPS { get; set; }

    public static EventMatchEndRewardCollected Create(
        GameModeData gameMode,
        string map,
        int level,
        int experience,
        int gainedXP,
        int gainedSoftCurrency,
        int playerElo,
        int roomElo,
        int biggestEloDiff,
        int eloDiffBetWeenTeams,
        int killCount,
        int deathCount,
        int ping,
        int avgFPS
    ) =>
        new()
        {
            GameMode = gameMode,
            Map = map,
            Level = level,
            Experience = experience,
            GainedXP = gainedXP,
            GainedSoftCurrency = gainedSoftCurrency,
            PlayerElo = playerElo,
            RoomElo = roomElo,
            BiggestEloDiff = biggestEloDiff,
            EloDiffBetWeenTeams = eloDiffBetWeenTeams,
            KillCount = killCount,
            DeathCount = deathCount,
            Ping = ping,
            AvgFPS = avgFPS,
        };
}

/// <summary>The player has left the match rewards.</summary>
public sealed class EventMatchEndScreenClosed : CustomEvent
{
    public GameModeData GameMode { get; set; } = null!;

    public static EventMatchEndScreenClosed Create(GameModeData gameMode) => new() { GameMode = gameMode };
}

/// <summary>The player has chosen to play again.</summary>
public sealed class EventBattleAgain : CustomEvent
{
    public static EventBattleAgain Create() => new();
}

/// <summary>A match reward has been multiplied.</summary>
public sealed class EventRequestMultiplyRewardButtonClaimed : CustomEvent
{
    public int ExperienceChange { get; set; }
    public int CurrencyChange { get; set; }

    public static EventRequestMultiplyRewardButtonClaimed Create(int experienceChange, int currencyChange) =>
        new() { ExperienceChange = experienceChange, CurrencyChange = currencyChange };
}

/// <summary>A milestone has been collected.</summary>
public sealed class EventLiveMilestonedCollected : CustomEvent
{
    public static EventLiveMilestonedCollected Create() => new();
}

/// <summary>The recorded playtime has grown.</summary>
public sealed class EventPlaytimeUpdate : CustomEvent
{
    public static EventPlaytimeUpdate Create() => new();
}

/// <summary>The player's league has been worked out anew.</summary>
public sealed class EventPlayerLeagueUp : CustomEvent
{
    public LeagueTypes League { get; set; }

    public static EventPlayerLeagueUp Create(LeagueTypes league) => new() { League = league };
}

/// <summary>The player has gained a level.</summary>
public sealed class EventPlayerLevelUp : CustomEvent
{
    public int Level { get; set; }

    public static EventPlayerLevelUp Create(int level) => new() { Level = level };
}

/// <summary>A free reward has been collected.</summary>
public sealed class EventFreeRewardCollected : CustomEvent
{
    public string RewardId { get; set; } = "";
    public int RewardAmount { get; set; }

    public static EventFreeRewardCollected Create(string rewardId, int rewardAmount) =>
        new() { RewardId = rewardId, RewardAmount = rewardAmount };
}

/// <summary>A chest has been tapped open.</summary>
public sealed class EventChestTabToUnlocked : CustomEvent
{
    public static EventChestTabToUnlocked Create() => new();
}

/// <summary>The chest of an upgrade offer has closed.</summary>
public sealed class EventUpgradeOfferChestClose : CustomEvent
{
    public static EventUpgradeOfferChestClose Create() => new();
}

/// <summary>A wheel is about to turn.</summary>
public sealed class EventPreSpinInitialize : CustomEvent
{
    public SpinTypes Id { get; set; }

    public static EventPreSpinInitialize Create(SpinTypes id) => new() { Id = id };
}

/// <summary>A daily wheel has begun to turn.</summary>
public sealed class EventDailySpinInitialize : CustomEvent
{
    public SpinVariant Id { get; set; }

    public static EventDailySpinInitialize Create(SpinVariant id) => new() { Id = id };
}

/// <summary>A daily wheel is about to turn.</summary>
public sealed class EventPreDailySpinInitialize : CustomEvent
{
    public SpinVariant Id { get; set; }

    public static EventPreDailySpinInitialize Create(SpinVariant id) => new() { Id = id };
}
