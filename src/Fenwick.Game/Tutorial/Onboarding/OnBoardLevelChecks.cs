namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Shows once the player has made this many kills in all, or, turned round, until he has.</summary>
public sealed class OnBoardKillCheck : OnBoardCheckBase
{
    public int _targetKillCount;
    public bool _showIfSmallerThenTarget;
    public int TargetKillCount => _targetKillCount;

    public override bool Show =>
        PlayfabLocalLayer.Instance.TotalKillCount < _targetKillCount == _showIfSmallerThenTarget;
}

/// <summary>Shows once the player has reached this level, or, turned round, until he has.</summary>
public sealed class OnBoardLevelCheck : OnBoardCheckBase
{
    public int _limit;
    public bool _returnTrueIfSmallerThanLimit;
    public int RequiredLevel => _limit;

    public override bool Show => PlayfabLocalLayer.Instance.Level < _limit == _returnTrueIfSmallerThanLimit;
}
