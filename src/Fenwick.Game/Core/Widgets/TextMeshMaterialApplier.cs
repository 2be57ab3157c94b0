namespace Fenwick.Game.Core.Widgets;

/// <summary>Makes a label's outline swell and fade like a glow.</summary>
public sealed class TextMeshMaterialApplier : Component
{
    private const float HalfPeriod = 1;

    public Label Label { get; set; } = null!;
    public float GlowWidth { get; set; } = 4;

    protected override void OnEnable() =>
        Tween.Value(this, 0, GlowWidth, HalfPeriod, width => Label.OutlineWidth = width).SetLoops(-1, yoyo: true);

    protected override void OnDisable() => Tween.Kill(this);
}
