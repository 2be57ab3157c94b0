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
    string key,
    params CustomAnimatorEventMaterial[] animationEvents
) : Component
{
    private const string EventName = "_AdjustMaterial";

    protected override void OnCreate()
    {
        target.Material = target.Material.Copy();
        foreach (var (clip, changes) in animationEvents.Where(entry => !entry.AnimationClip.HasEvent(EventName)))
        foreach (var (value, frame) in changes)
            clip.Event<AnimatorMaterialPlayer>(
                EventName,
                frame / clip.FrameRate,
                player => player.AdjustMaterial(value)
            );
    }

    private void AdjustMaterial(float value) => target.Material.SetFloat(key, value);
}
