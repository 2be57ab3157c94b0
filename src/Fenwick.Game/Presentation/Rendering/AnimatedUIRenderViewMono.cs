using Fenwick.Art.Weapons;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A menu view that moves with its place in the arsenal's list, and sounds while it is in the middle.</summary>
public sealed class AnimatedUIRenderViewMono : UIRenderViewMono
{
    private const int Middle = 50;
    private const string Barrels = "Barrels";
    private const float TurnSeconds = 0.4f;
    private const float SpinUp = 0.25f;
    private static bool _isPlaying;

    static AnimatedUIRenderViewMono() => Runtime.Resetting += () => _isPlaying = false;

    // The animator keys its values by name.
    private static readonly string h_position = "position";
    public Animator _animator = null!;
    public AudioComponentPlayerMono _audioComponentPlayerMono = null!;

    /// <summary>The barrels of a gun on show turn while it stands in the middle of its list, and rest elsewhere.</summary>
    private static readonly AnimatorGraph ShowcaseGraph = new AnimatorGraph("ShowcaseSpin").Layer(layer =>
        layer
            .State(new AnimationClip("Rest", TurnSeconds).Euler(Barrels, _ => Vector3.Zero))
            .State(
                new AnimationClip("Spin", TurnSeconds, loop: true).Euler(
                    Barrels,
                    time => new(0, 0, time / TurnSeconds * 360)
                )
            )
            .Any("Spin", SpinUp, When.Above(h_position, 0.49f), When.Below(h_position, 0.51f))
            .Any("Rest", SpinUp, When.Below(h_position, 0.49f))
            .Any("Rest", SpinUp, When.Above(h_position, 0.51f))
    );

    /// <summary>Only a menu model with parts that turn is worth animating: a gun with barrels.</summary>
    public static bool Animates(SceneObject model, RenderParentType place) =>
        place == RenderParentType.UI && model.Get<WeaponModel>() is { Barrels: not null };

    public override void UpdateSelectionInArsenal(float position)
    {
        var hundredths = (int)(position * 100);
        if (hundredths == Middle && !_isPlaying)
            _audioComponentPlayerMono.Enabled = _isPlaying = true;
        else if (hundredths is not (Middle or 0))
            _audioComponentPlayerMono.Enabled = _isPlaying = false;
        _animator.SetFloat(h_position, hundredths / 100f);
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        _animator = Object.Add(new Animator { Controller = ShowcaseGraph });
        _audioComponentPlayerMono = Object.Add(
            new AudioComponentPlayerMono { audioComponent = AudioComponent.Of("ui/showcase-spin"), Enabled = false }
        );
    }
}
