namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>A rule that answers whether something is to be shown to this player now.</summary>
public abstract class OnBoardCheckBase : Asset
{
    private const string PlayModeOnly = "Play mode only";

    public virtual bool Show => false;

    /// <summary>For whoever writes the rules: its answer, once the menu is up.</summary>
    public string ShowResult => WindowSettings.IsReadyStatic ? (Show ? "ACTIVE" : "NOT ACTIVE") : PlayModeOnly;
    public string DebugString => WindowSettings.IsReadyStatic ? ToString() : PlayModeOnly;

    /// <summary>A popup that holds this rule has opened.</summary>
    public virtual void ParentPopupOpened() { }

    public override string ToString() => $"<color={(Show ? "green" : "red")}>{Name} : {Show}</color>";
}
