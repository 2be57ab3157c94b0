namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Shows once the player has made this many kills in all.</summary>
public sealed class OnBoardKillCheck : OnBoardCheckBase
{
    public int _targetKillCount { get; init; }

    public override bool Show => PlayfabLocalLayer.Instance.TotalKillCount >= _targetKillCount;
}

/// <summary>Shows once the player has reached this level.</summary>
public sealed class OnBoardLevelCheck : OnBoardCheckBase
{
    public int _limit { get; init; }

    public override bool Show => PlayfabLocalLayer.Instance.Level >= _limit;
}
