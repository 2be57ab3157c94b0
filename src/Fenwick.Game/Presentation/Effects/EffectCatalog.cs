namespace Fenwick.Game.Presentation.Effects;

/// <summary>The effects of the art library as render-view data. Any class of effect view can show any of them.</summary>
public static class EffectCatalog
{
    public const string Rocket = "tracer/rocket";
    public const string Gas = "gas";
    public const string Fire = "fire";
    public const string Smoke = "smoke";
    public const string SniperFlash = "muzzle/sniper";

    private static readonly Dictionary<string, RenderViewDataScriptableObject> Shared = [];

    /// <summary>As a weapon's impact, this stands for whatever suits the surface that is hit.</summary>
    public static RenderViewDataScriptableObject BulletImpact => Of("impact/concrete");

    /// <summary>The effect at "effect/" plus the name, such as "explosion/small". Its views are there within the request.</summary>
    public static RenderViewDataScriptableObject Of(string name)
    {
        if (!Shared.TryGetValue(name, out var data))
            Shared[name] = data = RenderViewDataScriptableObject.FromTemplate(
                name,
                () => AssetLibrary.Instantiate($"effect/{name}")
            );
        return data;
    }

    /// <summary>Plays the start of an effect once, somewhere in the world.</summary>
    public static void PlayOnce(
        RenderViewDataScriptableObject effect,
        Vector3 position,
        Quaternion rotation,
        RenderParentType place = RenderParentType.ThirdPerson
    ) =>
        GlobalRenderViewController<ClassicVFXRenderViewMono>.GetRenderIntoParent(
            effect,
            place,
            RenderTypes.Effect,
            position,
            rotation,
            static view =>
                view.StartVFX(
                    new() { VFXPlayType = VFXTypes.Start, VFXTerminateType = VFXTerminateTypes.AfterStartParticle }
                )
        );
}
