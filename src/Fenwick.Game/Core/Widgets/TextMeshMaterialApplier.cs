namespace Fenwick.Game.Core.Widgets;

/// <summary>Makes a label glow, swelling and fading by turns for as long as it is shown.</summary>
public sealed class TextMeshMaterialApplier : Component
{
    private const float HalfPeriod = 1;

    /// <summary>The glow's reach at its widest, in pixels.</summary>
    private const float GlowOuter = 6;

    private Label _textMeshPro = null!;
    private Color _textMeshProMaterial;

    public static TextMeshMaterialApplier On(Label label, Color glow) =>
        label.Object.Add(new TextMeshMaterialApplier { _textMeshPro = label, _textMeshProMaterial = glow });

    protected override void OnEnable()
    {
        _textMeshPro.OutlineColor = _textMeshProMaterial;
        _textMeshPro.OutlineWidth = 0;
        Tween
            .Value(this, 0, GlowOuter, HalfPeriod, width => _textMeshPro.OutlineWidth = width)
            .SetLoops(-1, yoyo: true);
    }

    protected override void OnDisable() => Tween.Kill(this);
}
