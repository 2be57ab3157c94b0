using System.Globalization;

namespace Fenwick.Server.Functions.Missions;

/// <summary>The missions' document, as the server reads it: each mission's tiers and their rewards, and the bonuses.</summary>
internal sealed record MissionDocument(
    List<MissionDocument.Mission>? MissionRewards,
    List<MissionDocument.Mission>? SeasonalMissionRewards,
    List<MissionDocument.Bonus>? MissionRewardBonusDatas
)
{
    public const string KeyPrefix = "v0.60_MissionSettings_";
    public const string DailyRecordKey = "DailyMissionsUserData_0.6";
    public const string SeasonalRecordKey = "SeasonalMissionsUserData_0.6";

    public sealed record Mission(string ID, List<int>? Targets, List<List<Reward>>? MissionRewardsList);

    public sealed record Reward(string RewardId, int Amount);

    public sealed record Bonus(string Type, int Multiplier);

    /// <summary>The document of that revision; a revision that is no number, or one without a document, has none.</summary>
    public static MissionDocument? Read(CallContext call, string revision) =>
        int.TryParse(revision, NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? call.Content.Title<MissionDocument>(KeyPrefix + revision)
            : null;

    /// <summary>The player's collected tiers of that kind of mission, by the key that holds them.</summary>
    public static string CollectedKey(string missionType) =>
        missionType switch
        {
            "Daily" => "CollectedDailyMissions_0.6",
            "Main" => "CollectedMainMissions_0.6",
            "Seasonal" => "CollectedSeasonalMissions_0.6",
            _ => throw new Refusal(CloudAnswers.InvalidArgument),
        };
}
