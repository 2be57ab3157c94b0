namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>Fills with the kills of each match that is not played in a private room.</summary>
public sealed class TimedItemDataMissionChest_Killer : AbstractTimedItemDataMissionChest
{
    private IDisposable? _matchEnd;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        _matchEnd = EventManager.Subscribe<EventMatchEndRewardCollected>(match =>
        {
            if (RunningMatch.IsPrivateRoom)
                return;
            IncreaseProgress(match.KillCount);
            Write();
        });
    }

    public override void UnRegisterHandlers()
    {
        base.UnRegisterHandlers();
        _matchEnd?.Dispose();
        _matchEnd = null;
    }
}
