/*
 * Turns presses of a button into toasts through UITranscationSettings.ShowMessage, at most one per
 * cool-down, and needs a Button on the same object when it is created.
 */
namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>Makes the button on its object explain something in a toast.</summary>
public sealed class UIOverlayMessageItemButton : Component
{
    public LocalizedStringMarrow _title;
    public LocalizedStringMarrow _description;
    private float _coolDownTime = 2;
    /// <summary>
    /// Negative infinity lets the first press through, however early it comes.
    /// </summary>
    private float _lastClickTime = float.NegativeInfinity;
    private Button _button = null!;

    protected override void OnCreate()
    {
        _button = Get<Button>()!;
        _button.Clicked.Add(OnClick).AddTo(this);
    }

    private void OnClick()
    {
        if (Clock.Time - _lastClickTime < _coolDownTime)
            return;
        _lastClickTime = Clock.Time;
        UITranscationSettings.Instance.ShowMessage(_title, _description);
    }
}
