namespace Fenwick.Game.Kit;

/// <summary>Fades and grows its object in whenever that is switched on.</summary>
public sealed class Entrance : Component
{
    private const float Seconds = 0.18f;
    private const float StartScale = 0.94f;

    protected override void OnEnable()
    {
        Show(0);
        Tween.Value(this, 0, 1, Seconds, Show).SetEase(Ease.OutCubic).SetUnscaled();
    }

    protected override void OnDisable() => Tween.Complete(this);

    private void Show(float progress) =>
        (Object.Group.Alpha, Transform.LocalScale) = (progress, new(Num.Lerp(StartScale, 1, progress)));
}
