using System.Globalization;

namespace Fenwick.Server.Functions.Missions;

/// <summary>
/// Pays a tier of a mission, once: its rewards from the missions' document, times the bonus that the document gives the
/// kind of claim. The progress that reached the tier is the game's word. Answers with all the tiers of that kind that
/// the player has collected.
/// </summary>
internal sealed class RequestCollectMissionReward : CloudFunction<RequestCollectMissionReward.Arguments>
{
    private const string MainMark = "mm";
    private const char Separator = ',';
    private static readonly string[] Bonuses = ["None", "NoBonus", "RewardedVideo", "Premium"];

    public sealed record Arguments(
        string MissionId,
        string TargetIndex,
        string MissionType,
        string BonusType,
        string MissionRewardsRevision
    );

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var document =
            MissionDocument.Read(call, arguments.MissionRewardsRevision) ?? throw new Refusal(CloudAnswers.NotAllowed);
        var key = MissionDocument.CollectedKey(arguments.MissionType);
        // Main missions are told apart by their ids, and the collected tiers of each kind are kept apart.
        Refusal.Unless(
            arguments.MissionId.Contains(MainMark, StringComparison.Ordinal) == (arguments.MissionType == "Main"),
            CloudAnswers.InvalidArgument
        );
        Refusal.Unless(Bonuses.Contains(arguments.BonusType), CloudAnswers.InvalidArgument);
        var missions = arguments.MissionType == "Seasonal" ? document.SeasonalMissionRewards : document.MissionRewards;
        var mission =
            missions?.Find(entry => entry.ID == arguments.MissionId) ?? throw new Refusal(CloudAnswers.NotAllowed);
        Refusal.Unless(
            int.TryParse(arguments.TargetIndex, NumberStyles.None, CultureInfo.InvariantCulture, out var tier)
                && tier < (mission.MissionRewardsList?.Count ?? 0),
            CloudAnswers.InvalidArgument
        );

        var data = call.Caller.Data;
        var collected = data[key] ?? "";
        var taken = collected.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        if (taken.Contains(CollectId(mission.ID, tier)))
            return CloudAnswers.SameDayRewardCollection;
        // Tiers are paid in their order.
        Refusal.Unless(
            Enumerable.Range(0, tier).All(earlier => taken.Contains(CollectId(mission.ID, earlier))),
            CloudAnswers.NotAllowed
        );

        var multiplier =
            document.MissionRewardBonusDatas?.Find(bonus => bonus.Type == arguments.BonusType)?.Multiplier ?? 1;
        foreach (var reward in mission.MissionRewardsList![tier])
            if (ContentIdOf(reward.RewardId) is { } item)
                call.Caller.Inventory.Grant(item, (long)reward.Amount * Math.Max(multiplier, 1));

        collected = string.Join(Separator, [.. taken, CollectId(mission.ID, tier)]);
        data.Set(key, collected);
        return collected;
    }

    private static string CollectId(string missionId, int tier) =>
        missionId + "_t" + tier.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>What a reward line is in the inventory. Pass points, premium time and other kinds pay nothing here.</summary>
    private static string? ContentIdOf(string rewardId) =>
        rewardId switch
        {
            "Currency_HC" or "Currency_SC" or "EpicChest" => rewardId,
            "CommonChest" => "RareChest",
            _ => null,
        };
}
