namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Shows once the player has made this many kills in all, or, turned round, until he has.</summary>
public sealed class OnBoardKillCheck : OnBoardCheckBase
{
    public int _targetKillCount { get; init; }
    public bool _showIfSmallerThenTarget { get; init; }
    public int TargetKillCount => _targetKillCount;

    public override bool Show =>
        PlayfabLocalLayer.Instance.TotalKillCount < _targetKillCount == _showIfSmallerThenTarget;
}

/// <summary>Shows once the player has reached this level, or, turned round, until he has.</summary>
public sealed class OnBoardLevelCheck : OnBoardCheckBase
{
    public int _limit { get; init; }
    public bool _returnTrueIfSmallerThanLimit { get; init; }
    public int RequiredLevel => _limit;

    public override bool Show => PlayfabLocalLayer.Instance.Level < _limit == _returnTrueIfSmallerThanLimit;
}
