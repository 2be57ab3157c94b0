namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>Fills with the kills of each match that is not played in a private room.</summary>
public sealed class TimedItemDataMissionChest_Killer : AbstractTimedItemDataMissionChest
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        EventManager
            .Subscribe<EventMatchEndRewardCollected>(match =>
            {
                if (RunningMatch.IsPrivateRoom)
                    return;
                IncreaseProgress(match.KillCount);
                Write();
            })
            .AddTo(_compositeDisposable!);
    }
}
