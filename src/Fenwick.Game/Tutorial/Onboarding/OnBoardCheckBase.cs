namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>A rule that answers whether something is to be shown to this player now.</summary>
public abstract class OnBoardCheckBase : Asset
{
    public virtual bool Show => false;

    /// <summary>A popup that holds this rule has opened.</summary>
    public virtual void ParentPopupOpened() { }

    public override string ToString() => $"<color={(Show ? "green" : "red")}>{Name} : {Show}</color>";
}
