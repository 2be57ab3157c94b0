namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>Something of the reward window that stands only on some of its tabs.</summary>
public sealed class UIItemForMatchResult(SceneObject referencedObject, params MatchRewardWindow.Tabs[] connectedTabs)
{
    public SceneObject ReferencedObject = referencedObject;
    public List<MatchRewardWindow.Tabs> ConnectedTabs = [.. connectedTabs];
}
