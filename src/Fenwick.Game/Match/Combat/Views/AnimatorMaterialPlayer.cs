namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The value that a material takes at a frame of a clip.</summary>
public readonly record struct CustomAnimatorEventMaterialData(float Value, int Frame);

/// <summary>The material changes of one clip.</summary>
public sealed record CustomAnimatorEventMaterial(
    AnimationClip AnimationClip,
    CustomAnimatorEventMaterialData[] MaterialData
);

/// <summary>Sets a number of a renderer's material at chosen frames of the model's clips.</summary>
public sealed class AnimatorMaterialPlayer(
    Renderer target,
    string key = "MATERIAL FLOAT KEY",
    params CustomAnimatorEventMaterial[] animationEvents
) : Component
{
    private readonly Renderer _target = target;
    private readonly CustomAnimatorEventMaterial[] _animationEvents = animationEvents;

    public string Key = key;

    protected override void OnCreate()
    {
        _target.Material = _target.Material.Copy();
        // A clip that already holds as many events as this entry has changes was given them by another player.
        foreach (var (clip, changes) in _animationEvents)
        foreach (var (value, frame) in changes)
            if (clip.Events.Count < changes.Length)
                clip.Event<AnimatorMaterialPlayer>(
                    nameof(_AdjustMaterial),
                    frame / clip.FrameRate,
                    player => player._AdjustMaterial(value)
                );
    }

    private void _AdjustMaterial(float value) => _target.Material.SetFloat(Key, value);
}
