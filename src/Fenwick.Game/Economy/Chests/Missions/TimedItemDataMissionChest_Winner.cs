/*
 * Adds one step to the base class's progress at a match's end, when the result is a victory.
 */
namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>Fills by one with each match won outside a private room.</summary>
public sealed class TimedItemDataMissionChest_Winner : AbstractTimedItemDataMissionChest
{
    private IDisposable? _matchEnd;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        _matchEnd = EventManager.Subscribe<EventMatchEndRewardCollected>(_ =>
        {
            // The order matters: IsLoaded is tested before Instance is read, so a match end
            // without loaded stats counts nothing instead of reading them.
            if (
                RunningMatch.IsPrivateRoom
                || !PlayerStatManager.IsLoaded
                || PlayerStatManager.Instance.LocalMatchResult != MatchResult.Victory
            )
                return;
            IncreaseProgress(1);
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
