namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A menu view that moves with its place in the arsenal's list, and sounds while it is in the middle.</summary>
public sealed class AnimatedUIRenderViewMono : UIRenderViewMono
{
    private const int Middle = 50;
    private static bool _isPlaying;

    static AnimatedUIRenderViewMono() => Runtime.Resetting += () => _isPlaying = false;

    // The animator keys its values by name.
    private static readonly string h_position = "position";
    public Animator _animator = null!;
    public AudioComponentPlayerMono _audioComponentPlayerMono = null!;

    public override void UpdateSelectionInArsenal(float position)
    {
        var hundredths = (int)(position * 100);
        if (hundredths == Middle && !_isPlaying)
            _audioComponentPlayerMono.Enabled = _isPlaying = true;
        else if (hundredths is not (Middle or 0))
            _audioComponentPlayerMono.Enabled = _isPlaying = false;
        _animator.SetFloat(h_position, hundredths / 100f);
    }
}
