using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>A cloud that bots and aim assist cannot see through, until it begins to thin.</summary>
public sealed class SmokeVFXRenderViewMono : ThrowPlayerWeaponItemVFXRenderViewMono
{
    private SceneObject _volume = null!;

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        _volume = Object.Child("Volume", Vector3.Up);
        _volume.SetActive(false);
        TriggerMono.AddTo(
            _volume.Add<SphereCollider>(cloud => cloud.Radius = Get<EffectModel>()!.Radius),
            TriggerTypes.SmokeArea
        );
    }

    protected override void OnUpdate()
    {
        // The pool resets the layers of all that it takes in.
        _volume.Layer = Marrow_Library.Layers.TransparentFX;
        _volume.SetActive(CurrentVFXType == VFXTypes.Loop);
    }

    protected override void Halt()
    {
        base.Halt();
        if (_volume.Exists())
            _volume.SetActive(false);
    }
}
