namespace Fenwick.Game.Tutorial.Actions;

/// <summary>
/// Does one thing while a tutorial step is current. One action may serve several anchors at once, each as its own
/// target; a step runs its own actions with no anchor at all.
/// </summary>
public abstract class AbstractTutorialActionScriptableObject : Asset
{
    [field: RunTime]
    public readonly List<TutorialItemMono> _activeTutorialItemMonoList = [];

    protected static TutorialSettings Tutorials => TutorialSettings.Instance;

    public virtual void TutorialItemAwake(TutorialItemMono? anchor) =>
        EventManager.Send(EventTutorialAwakeFunctionCalled.Create());

    public virtual void Refresh(TutorialItemMono? anchor) { }

    public abstract void Action(TutorialItemMono? anchor);

    public abstract void ActionEnd(TutorialItemMono? anchor);

    public void StartAction(TutorialItemMono anchor)
    {
        _activeTutorialItemMonoList.Add(anchor);
        Action(anchor);
    }

    public void StopAction(TutorialItemMono anchor)
    {
        _activeTutorialItemMonoList.Remove(anchor);
        ActionEnd(anchor);
    }

    protected static void CompleteStep() => Tutorials.CompleteCurrentStep();
}
