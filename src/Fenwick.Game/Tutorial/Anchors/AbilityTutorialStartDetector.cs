namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>Starts its tutorial the first time the arsenal shows its soldiers.</summary>
public sealed class AbilityTutorialStartDetector : TutorialStartDetector
{
    public WindowBase? _arsenalWindow;
    public AbstractWindowPanelBase? _characterWindowPanel;

    public override void CheckForTutorial() => Routine.Start(CheckNextFrame(), owner: this);

    // The arsenal picks its panel in the same frame as it enables this one.
    private IEnumerable<Wait> CheckNextFrame()
    {
        yield return Wait.Frame;
        if (IsBusy || _tutorial is not { } tutorial || _arsenalWindow?.GetActivePanel() != _characterWindowPanel)
            yield break;
        // The soldiers' controls are locked as the panel wakes: a player who has seen the tutorial gets them back
        // on every later visit, and one who sees it now once it is done.
        if (tutorial.RuntimeCurrentTutorialState == TutorialState.Finished)
        {
            _disableInteraction?.Interactable = true;
            yield break;
        }
        TutorialSettings.Instance.StartTutorial(tutorial);
        if (_disableInteraction is { } group)
            yield return Wait.For(ReleaseOnceFinished(tutorial, group));
    }
}
