namespace Fenwick.Game.Tutorial;

// TODO(Tutorial): the rules that derive from it.
/// <summary>Decides whether a feature is shown to this player yet.</summary>
public class OnBoardCheckBase : Asset
{
    public virtual bool Show() => false;
}
