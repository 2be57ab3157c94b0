using System.Globalization;
using Newtonsoft.Json;

namespace Fenwick.Game.Progression.Missions;

/// <summary>The missions' targets and rewards, tier by tier, and what each kind of bonus multiplies them by.</summary>
public sealed class MissionRewardSettings
{
    public MissionConfig[] MissionRewards { get; set; } = [];
    public MissionConfig[] SeasonalMissionRewards { get; set; } = [];
    public MissionRewardBonusData[] MissionRewardBonusDatas { get; set; } = [];
    public SeasonalMissionUpdateSettings SeasonalMissionUpdateSettings { get; set; } = new();

    /// <summary>The first entry of the bonus's exact name counts; without one the reward is paid as it is.</summary>
    public int GetMultiplier(MissionRewardBonusType bonus) =>
        Array
            .Find(MissionRewardBonusDatas, data => string.Equals(data.Type, bonus.ToString(), StringComparison.Ordinal))
            ?.Multiplier
        ?? 1;
}

public sealed class MissionConfig
{
    public string ID { get; set; } = "";
    public string Type { get; set; } = "";
    public bool PassLocked { get; set; }
    public bool Hide { get; set; }
    public List<int> Targets { get; set; } = [];
    public List<MissionReward[]> MissionRewardsList { get; set; } = [];

    public MissionReward[] GetMissionReward(int targetIndex) => MissionRewardsList[targetIndex];
}

public sealed class MissionRewardBonusData
{
    public string Type { get; set; } = "";
    public int Multiplier { get; set; } = 1;
}

public sealed class SeasonalMissionUpdateSettings
{
    public MissionAdditionData[] MissionAddition { get; set; } = [];
    public MissionUpdateDate[] MissionUpdateDates { get; set; } = [];
}

public sealed class MissionAdditionData
{
    public string Type { get; set; } = "";
    public int Count { get; set; }
}

public sealed class MissionUpdateDate
{
    public string StartDate { get; set; } = "";
    public string EndDate { get; set; } = "";

    /// <summary>Both ends as times of day in UTC; none when either is no date.</summary>
    [JsonIgnore]
    public MissionDates? DateTimeFormat =>
        Parse(StartDate) is { } start && Parse(EndDate) is { } end ? new MissionDates(start, end) : null;

    private static DateTime? Parse(string text) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? time
            : null;
}

/// <summary>When a window of the season's missions opens and closes.</summary>
public readonly record struct MissionDates(DateTime StartDate, DateTime EndDate);

/// <summary>A mission's saved progress: what it has counted towards its current tier.</summary>
public sealed class MissionInfos(string id, int cp)
{
    public string ID { get; set; } = id;
    public int CP { get; set; } = cp;
}

/// <summary>The saved progress of the day's missions and of the main missions, and when the day began.</summary>
public sealed class DailyMission
{
    private const int OldestDays = 500,
        MadeUpAgeDays = 100;

    private DateTime _at;

    public DailyMission() => _at = Clock.UtcNow.AddDays(-MadeUpAgeDays);

    public DailyMission(string id, MissionInfos[]? daily, MissionInfos[]? main, DateTime time)
    {
        ID = id;
        MI = daily ?? [];
        MA = main ?? [];
        var now = Clock.UtcNow;
        AT = (now - time.ToUniversalTime()).TotalDays > OldestDays ? now.AddDays(-MadeUpAgeDays) : time;
    }

    public MissionInfos[] MI = [];
    public MissionInfos[] MA = [];
    public string ID { get; set; } = "";

    /// <summary>Always in UTC: a local time is turned, any other is taken as UTC.</summary>
    public DateTime AT
    {
        get => _at;
        set =>
            _at = value.Kind switch
            {
                DateTimeKind.Local => value.ToUniversalTime(),
                _ => DateTime.SpecifyKind(value, DateTimeKind.Utc),
            };
    }

    /// <summary>The number after the first "_" of the id, which picks the day; 1 when there is none.</summary>
    [JsonIgnore]
    public int DayNumber =>
        ID.IndexOf('_', StringComparison.Ordinal) is var at and >= 0
        && int.TryParse(ID.AsSpan(at + 1), System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : 1;
}

/// <summary>The saved progress of the seasonal missions of one live event.</summary>
public sealed class SeasonalMissionUserData
{
    public string EventId { get; set; } = "";
    public MissionInfos[] MI { get; set; } = [];
}

/// <summary>The missions of one day of the daily round.</summary>
public sealed class DailyMissionContainer(string id, params MissionDataBase[] missions)
{
    public string Id { get; } = id;
    public MissionDataBase[] DailyMissionList { get; set; } = missions;
}

/// <summary>A mission counted something.</summary>
public sealed class EventMissionProgressUpdate : CustomEvent
{
    public MissionDataBase MissionData { get; set; } = null!;

    public static EventMissionProgressUpdate Create(MissionDataBase mission)
    {
        var created = EventPool<EventMissionProgressUpdate>.Create();
        created.MissionData = mission;
        return created;
    }
}

/// <summary>A tier of a mission was paid.</summary>
public sealed class EventMissionRewardCollect : CustomEvent
{
    public MissionDataBase MissionData { get; set; } = null!;

    public static EventMissionRewardCollect Create(MissionDataBase mission)
    {
        var created = EventPool<EventMissionRewardCollect>.Create();
        created.MissionData = mission;
        return created;
    }
}

/// <summary>A new day began for the missions; with a full reset their progress was cleared too.</summary>
public sealed class EventMissionReset : CustomEvent
{
    public bool FullReset { get; private set; }

    public static EventMissionReset Create(bool fullReset)
    {
        var created = EventPool<EventMissionReset>.Create();
        created.FullReset = fullReset;
        return created;
    }
}
