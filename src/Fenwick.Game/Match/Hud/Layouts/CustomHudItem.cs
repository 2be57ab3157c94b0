namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>Keeps a control where, and as large as, the player's layout has it.</summary>
public sealed class CustomHudItem : Element
{
    private Vector2 _defaultPosition;

    public int Id { get; set; }

    public void UpdateUI()
    {
        Rect.AnchoredPosition = _defaultPosition + CustomHudUI.CustomHudData.OffsetOf(Id);
        Transform.LocalScale = new(CustomHudUI.CustomHudData.ScaleOf(Id));
    }

    protected override void OnCreate()
    {
        _defaultPosition = Rect.AnchoredPosition;
        MessageBroker.Subscribe<CustomHudUI>(_ => UpdateUI()).AddTo(this);
    }

    protected override void OnEnable() => UpdateUI();
}
