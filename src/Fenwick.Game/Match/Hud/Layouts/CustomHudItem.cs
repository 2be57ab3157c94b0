namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>Keeps a control where, and as large as, the player's layout has it.</summary>
public sealed class CustomHudItem : Element
{
    private UiRect _rectTransform = null!;
    private Vector2 _defaultPosition;
    private Color _defaultColor;

    public int Id { get; set; }

    /// <summary>What the editor tints while the item is chosen; the match's own controls need none.</summary>
    public Graphic? Image { get; set; }

    /// <summary>False while the editor sets its size slider to this item, so that setting it does not resize the item.</summary>
    public bool IsInitialSliderValueSet { get; set; }

    public void UpdateUI()
    {
        _rectTransform.AnchoredPosition = _defaultPosition + CustomHudUI.CustomHudData.OffsetOf(Id);
        Transform.LocalScale = new(CustomHudUI.CustomHudData.ScaleOf(Id));
    }

    /// <summary>Shows the item chosen in the editor, or as it was made.</summary>
    public void Highlight(Color? color) => Image?.Color = color ?? _defaultColor;

    protected override void OnCreate()
    {
        _rectTransform = Rect;
        _defaultPosition = _rectTransform.AnchoredPosition;
        _defaultColor = Image?.Color ?? default;
        MessageBroker.Subscribe<CustomHudUI>(_ => UpdateUI()).AddTo(this);
    }

    protected override void OnEnable() => UpdateUI();
}
