/*
 * Sets whether the anchor's object is active at three moments: on waking, when the step starts and
 * when it ends. Waking chooses by whether the tutorials are finished and, with
 * _useAwakeActivationSystem, by _inAction, which Action and ActionEnd keep.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Shows or hides its anchor while the step is current, and again when it ends.</summary>
public sealed class TutorialActionChangeActivationScriptableObject : AbstractTutorialActionScriptableObject
{
    public bool _awakeActivation;
    public bool _setToActiveInAction = true;
    public bool _setToActiveInActionEnd = true;
    public bool _notInStepActivation = true;
    public bool _useAwakeActivationSystem;

    [RunTime]
    public bool _inAction;

    public override void TutorialItemAwake(TutorialItemMono? anchor)
    {
        if (anchor.Exists())
        {
            var finished = TutorialSettings.Finished;
            if (_useAwakeActivationSystem)
            {
                // An anchor that wakes while the action runs is left as it is, so that waking
                // can't undo what Action set. Otherwise _awakeActivation counts once tutorials are
                // finished, _notInStepActivation before.
                if (!_inAction)
                    anchor.Object.SetActive(finished ? _awakeActivation : _notInStepActivation);
            }
            else if (!finished)
                anchor.Object.SetActive(_awakeActivation);
        }
        base.TutorialItemAwake(anchor);
    }

    public override void Action(TutorialItemMono? anchor)
    {
        _inAction = true;
        anchor?.Object.SetActive(_setToActiveInAction);
    }

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        _inAction = false;
        if (anchor.Exists())
            anchor.Object.SetActive(_setToActiveInActionEnd);
    }
}
