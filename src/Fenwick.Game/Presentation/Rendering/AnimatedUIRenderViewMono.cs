namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A menu view that moves with its place in the arsenal's list, and sounds while it is in the middle.</summary>
public sealed class AnimatedUIRenderViewMono : UIRenderViewMono
{
    private const int Middle = 50;
    private static bool _isPlaying;

    static AnimatedUIRenderViewMono() => Runtime.Resetting += () => _isPlaying = false;

    public Animator Animator { get; set; } = null!;
    public AudioComponentPlayerMono SoundPlayer { get; set; } = null!;

    public override void UpdateSelectionInArsenal(float position)
    {
        var hundredths = (int)(position * 100);
        if (hundredths == Middle && !_isPlaying)
            SoundPlayer.Enabled = _isPlaying = true;
        else if (hundredths is not (Middle or 0))
            SoundPlayer.Enabled = _isPlaying = false;
        Animator.SetFloat("position", hundredths / 100f);
    }
}
