/*
 * Defines the messages for chests, wheels, match rewards and the player's progress. A static
 * Create on each event takes an instance from the EventPool of that type, copies its arguments
 * into the properties and hands the event back for the caller to send. Nothing is calculated or
 * checked on the way, so the sender answers for the values. Several openings come as a pair of
 * separate event types, one before the start and one at it; a listener to one does not hear the
 * other. Each Create assigns every property its event declares, and a property added later must be
 * assigned there too.
 */
namespace Fenwick.Game.Core.Events;

/// <summary>A chest has been paid for and is about to open.</summary>
public sealed class EventPreChestInitialize : CustomEvent
{
    /// <summary>
    /// Carries the same kind of id as EventChestInitialize, so a listener can match the
    /// announcement with the opening that follows it.
    /// </summary>
    public ChestTypes Id { get; set; }

    public static EventPreChestInitialize Create(ChestTypes id)
    {
        var created = EventPool<EventPreChestInitialize>.Create();
        created.Id = id;
        return created;
    }
}

/// <summary>A chest or a spin has begun to open.</summary>
public sealed class EventChestInitialize : CustomEvent
{
    /// <summary>
    /// For a spin too the id is a ChestTypes value, not a SpinTypes one.
    /// </summary>
    public ChestTypes Id { get; set; }

    public static EventChestInitialize Create(ChestTypes id)
    {
        var created = EventPool<EventChestInitialize>.Create();
        created.Id = id;
        return created;
    }
}

/// <summary>A chest's opening has played to its end.</summary>
public sealed class EventChestAnimationWatch : CustomEvent
{
    public ChestTypes ChestId { get; set; }
    public bool ShowOffer { get; set; }

    /// <summary>
    /// The offer is opt-in: a caller that leaves out the argument sends false.
    /// </summary>
    public static EventChestAnimationWatch Create(ChestTypes chestId, bool showOffer = false)
    {
        var created = EventPool<EventChestAnimationWatch>.Create();
        created.ChestId = chestId;
        // Assigned even when the argument was left out, so the flag does not rely on what the
        // instance held before.
        created.ShowOffer = showOffer;
        return created;
    }
}

/// <summary>The player has closed a chest's result.</summary>
public sealed class EventChestClosed : CustomEvent
{
    /// <summary>
    /// The whole result object is passed by reference, so a listener sees any later change made to
    /// it. It is null until Create has run.
    /// </summary>
    public UnlockChestResult UnlockChestResult { get; set; } = null!;

    public static EventChestClosed Create(UnlockChestResult unlockChestResult)
    {
        var created = EventPool<EventChestClosed>.Create();
        created.UnlockChestResult = unlockChestResult;
        return created;
    }
}

/// <summary>The daily wheel has begun to turn.</summary>
public sealed class EventSpinInitialize : CustomEvent
{
    /// <summary>
    /// Typed as SpinTypes, while the daily wheel events further down use SpinVariant; the ids of
    /// the two families cannot be mixed without a cast.
    /// </summary>
    public SpinTypes Id { get; set; }

    public static EventSpinInitialize Create(SpinTypes id)
    {
        var created = EventPool<EventSpinInitialize>.Create();
        created.Id = id;
        return created;
    }
}

/// <summary>The classic reward overlay has closed.</summary>
public sealed class EventClassicRewardShowUIClosed : CustomEvent
{
    /// <summary>
    /// Separate from EventRewardShowUIClosed although neither carries data: a listener that must
    /// react to both overlays has to subscribe to both types.
    /// </summary>
    public static EventClassicRewardShowUIClosed Create() => EventPool<EventClassicRewardShowUIClosed>.Create();
}

/// <summary>A reward or purchase overlay has closed.</summary>
public sealed class EventRewardShowUIClosed : CustomEvent
{
    public static EventRewardShowUIClosed Create() => EventPool<EventRewardShowUIClosed>.Create();
}

/// <summary>The rewards of a match are being paid out.</summary>
public sealed class EventMatchEndRewardCollected : CustomEvent
{
    public GameModeData GameMode { get; set; } = null!;
    public string Map { get; set; } = "";
    public int Level { get; set; }
    /// <summary>
    /// What this match brought in, kept apart from the Experience property, which the sender passes
    /// as a value of its own.
    /// </summary>
    public int GainedXP { get; set; }
    public int GainedSoftCurrency { get; set; }
    public int PlayerElo { get; set; }
    public int RoomElo { get; set; }
    /// <summary>
    /// Both differences arrive ready-made; they are not derived here from PlayerElo and RoomElo.
    /// </summary>
    public int BiggestEloDiff { get; set; }
    public int EloDiffBetWeenTeams { get; set; }
    public int KillCount { get; set; }
    public int DeathCount { get; set; }
    public int Experience { get; set; }
    public int Ping { get; set; }
    public int AvgFPS { get; set; }

    /// <summary>
    /// Twelve int parameters stand in a row after the map, so two swapped arguments compile without
    /// a warning and send wrong figures. Their order also differs from that of the properties:
    /// experience comes straight after level here, but after DeathCount above. Named arguments at
    /// the call keep this in check.
    /// </summary>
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
    )
    {
        var created = EventPool<EventMatchEndRewardCollected>.Create();
        created.GameMode = gameMode;
        created.Map = map;
        created.Level = level;
        created.Experience = experience;
        created.GainedXP = gainedXP;
        created.GainedSoftCurrency = gainedSoftCurrency;
        created.PlayerElo = playerElo;
        created.RoomElo = roomElo;
        created.BiggestEloDiff = biggestEloDiff;
        created.EloDiffBetWeenTeams = eloDiffBetWeenTeams;
        created.KillCount = killCount;
        created.DeathCount = deathCount;
        created.Ping = ping;
        created.AvgFPS = avgFPS;
        return created;
    }
}

/// <summary>The player has left the match rewards.</summary>
public sealed class EventMatchEndScreenClosed : CustomEvent
{
    /// <summary>
    /// The mode of the match just left, handed over by reference so that listeners need not ask for
    /// the current mode, which may have moved on.
    /// </summary>
    public GameModeData GameMode { get; set; } = null!;

    public static EventMatchEndScreenClosed Create(GameModeData gameMode)
    {
        var created = EventPool<EventMatchEndScreenClosed>.Create();
        created.GameMode = gameMode;
        return created;
    }
}

/// <summary>The player has chosen to play again.</summary>
public sealed class EventBattleAgain : CustomEvent
{
    public static EventBattleAgain Create() => EventPool<EventBattleAgain>.Create();
}

/// <summary>A match reward has been multiplied.</summary>
public sealed class EventRequestMultiplyRewardButtonClaimed : CustomEvent
{
    /// <summary>
    /// The two amounts are independent of each other. Create does not work them out from a
    /// multiplier, so the sender must pass the final figures.
    /// </summary>
    public int ExperienceChange { get; set; }
    public int CurrencyChange { get; set; }

    public static EventRequestMultiplyRewardButtonClaimed Create(int experienceChange, int currencyChange)
    {
        var created = EventPool<EventRequestMultiplyRewardButtonClaimed>.Create();
        created.ExperienceChange = experienceChange;
        created.CurrencyChange = currencyChange;
        return created;
    }
}

/// <summary>A milestone has been collected.</summary>
public sealed class EventLiveMilestonedCollected : CustomEvent
{
    /// <summary>
    /// Does not say which milestone was collected; a listener has to read the milestone state
    /// again.
    /// </summary>
    public static EventLiveMilestonedCollected Create() => EventPool<EventLiveMilestonedCollected>.Create();
}

/// <summary>The recorded playtime has grown.</summary>
public sealed class EventPlaytimeUpdate : CustomEvent
{
    /// <summary>
    /// The new total is not included, so a listener must fetch it from where playtime is recorded.
    /// </summary>
    public static EventPlaytimeUpdate Create() => EventPool<EventPlaytimeUpdate>.Create();
}

/// <summary>The player's league has been worked out anew.</summary>
public sealed class EventPlayerLeagueUp : CustomEvent
{
    /// <summary>
    /// The league that came out of the calculation. Create does not compare it with the earlier
    /// one, so a listener that cares about a change must remember the last value itself.
    /// </summary>
    public LeagueTypes League { get; set; }

    public static EventPlayerLeagueUp Create(LeagueTypes league)
    {
        var created = EventPool<EventPlayerLeagueUp>.Create();
        created.League = league;
        return created;
    }
}

/// <summary>The player has gained a level.</summary>
public sealed class EventPlayerLevelUp : CustomEvent
{
    /// <summary>
    /// The level as passed by the sender; the event does not tell how many levels were gained at
    /// once.
    /// </summary>
    public int Level { get; set; }

    public static EventPlayerLevelUp Create(int level)
    {
        var created = EventPool<EventPlayerLevelUp>.Create();
        created.Level = level;
        return created;
    }
}

/// <summary>A free reward has been collected.</summary>
public sealed class EventFreeRewardCollected : CustomEvent
{
    /// <summary>
    /// Empty until Create sets it; together with the amount it is all a listener learns about the
    /// reward.
    /// </summary>
    public string RewardId { get; set; } = "";
    public int RewardAmount { get; set; }

    public static EventFreeRewardCollected Create(string rewardId, int rewardAmount)
    {
        var created = EventPool<EventFreeRewardCollected>.Create();
        created.RewardId = rewardId;
        created.RewardAmount = rewardAmount;
        return created;
    }
}

/// <summary>A chest has been tapped open.</summary>
public sealed class EventChestTabToUnlocked : CustomEvent
{
    public static EventChestTabToUnlocked Create() => EventPool<EventChestTabToUnlocked>.Create();
}

/// <summary>The chest of an upgrade offer has closed.</summary>
public sealed class EventUpgradeOfferChestClose : CustomEvent
{
    public static EventUpgradeOfferChestClose Create() => EventPool<EventUpgradeOfferChestClose>.Create();
}

/// <summary>A wheel is about to turn.</summary>
public sealed class EventPreSpinInitialize : CustomEvent
{
    /// <summary>
    /// The same id type as in EventSpinInitialize, which lets the two steps of one turn be matched.
    /// </summary>
    public SpinTypes Id { get; set; }

    public static EventPreSpinInitialize Create(SpinTypes id)
    {
        var created = EventPool<EventPreSpinInitialize>.Create();
        created.Id = id;
        return created;
    }
}

/// <summary>A daily wheel has begun to turn.</summary>
public sealed class EventDailySpinInitialize : CustomEvent
{
    /// <summary>
    /// A SpinVariant, the type that EventPreDailySpinInitialize uses as well, so these two form the
    /// pair for the daily wheels.
    /// </summary>
    public SpinVariant Id { get; set; }

    public static EventDailySpinInitialize Create(SpinVariant id)
    {
        var created = EventPool<EventDailySpinInitialize>.Create();
        created.Id = id;
        return created;
    }
}

/// <summary>A daily wheel is about to turn.</summary>
public sealed class EventPreDailySpinInitialize : CustomEvent
{
    public SpinVariant Id { get; set; }

    /// <summary>
    /// Belongs before the start of the turn; EventDailySpinInitialize is a type of its own and has
    /// to be created separately once the wheel moves.
    /// </summary>
    public static EventPreDailySpinInitialize Create(SpinVariant id)
    {
        var created = EventPool<EventPreDailySpinInitialize>.Create();
        created.Id = id;
        return created;
    }
}
