/*
 * A routine started with the step waits _delay, fills the popup window's queue and completes the
 * step at once, without waiting for the player to close any popup.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Queues the popups whose rules hold, shows the first if none was up, and completes the step.</summary>
public sealed class TutorialActionOpenPopupScriptableObject : AbstractTutorialActionScriptableObject
{
    public PopupDataHandler[] _popupDataHandlerArray = [];
    public float _delay = 2;

    public override void Action(TutorialItemMono? anchor) => Routine.Start(Open());

    public override void ActionEnd(TutorialItemMono? anchor) { }

    private IEnumerable<Wait> Open()
    {
        yield return Wait.Seconds(_delay);
        var windows = WindowSettings.Instance;
        // Must be read before GetWindow is called: it decides below whether this action shows the
        // first popup or leaves a window that was already up to carry on.
        var wasOpen = windows.IsWindowExist(WindowTypes.PopupWindow);
        var popups = windows.GetWindow<PopupWindow>();
        foreach (var holder in _popupDataHandlerArray)
            if (holder.Show)
                popups.EnqueuePopup(holder.PopupData);
        if (!wasOpen)
        {
            popups.ClearReferance();
            popups.NextPopup(increaseCounter: false);
        }
        CompleteStep();
    }
}
