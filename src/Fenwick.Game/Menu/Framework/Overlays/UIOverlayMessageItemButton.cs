namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>Makes the button on its object explain something in a toast.</summary>
public sealed class UIOverlayMessageItemButton : Component
{
    private const float CoolDownSeconds = 2;

    private float _lastClickTime = float.NegativeInfinity;

    public LocalizedStringMarrow Title { get; set; }
    public LocalizedStringMarrow Description { get; set; }

    protected override void OnCreate() => Get<Button>()!.Clicked.Add(OnClick).AddTo(this);

    private void OnClick()
    {
        if (Clock.Time - _lastClickTime < CoolDownSeconds)
            return;
        _lastClickTime = Clock.Time;
        UITranscationSettings.Instance.ShowMessage(Title, Description);
    }
}
