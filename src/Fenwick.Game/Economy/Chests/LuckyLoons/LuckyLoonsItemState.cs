namespace Fenwick.Game.Economy.Chests.LuckyLoons;

public enum LuckyLoonsItemState
{
    Default = 0,

    /// <summary>Won earlier: its mark shows.</summary>
    Claimed = 1,

    /// <summary>Lit by the spin as it passes; a click on it does nothing.</summary>
    InAnimation = 2,
}
