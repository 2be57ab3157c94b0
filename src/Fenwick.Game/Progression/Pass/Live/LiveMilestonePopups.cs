namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>The popup that shows a live track: the minutes played have one of their own.</summary>
public static class LiveMilestonePopups
{
    public static PopupDataHandler Template(LiveMilestoneData record)
    {
        var playtime = record.MilestoneName == Keys.MilestoneKeys.PlaytimeRewards;
        var name = "LiveMilestone_" + record.MilestoneName;
        return new()
        {
            Name = name,
            PopupData = new()
            {
                Type = PopupType.LiveMilestoneUI,
                PopupName = name,
                AnalyticName = name,
                Prefab = playtime ? PopupRenderViewMonoPlaytimeRewards.Build : PopupRenderViewMonoLiveMilestone.Build,
            },
        };
    }
}
