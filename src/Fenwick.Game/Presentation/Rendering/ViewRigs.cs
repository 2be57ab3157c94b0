namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Turns bare art into a view: adds the component that the request asks for, and lets it find its parts.</summary>
public static class ViewRigs
{
    /// <summary>The view classes for which the item or the place chooses a subclass. Any other is added as it is.</summary>
    private static readonly Dictionary<
        Type,
        Func<RenderViewDataScriptableObject, RenderParentType, SceneObject, RenderViewMono>
    > Choosers = new()
    {
        [typeof(PlayerInGameInventoryWeaponView)] = (data, place, _) =>
            PlayerInGameInventoryWeaponView.For(data, place),
        [typeof(UIRenderViewMono)] = (_, place, model) =>
            AnimatedUIRenderViewMono.Animates(model, place) ? new AnimatedUIRenderViewMono() : new UIRenderViewMono(),
        [typeof(HolsterRenderViewMono)] = (data, _, _) =>
            data is WeaponData { WeaponType: WeaponTypes.Medkit }
                ? new HealingHolsterRenderViewMono()
                : new HolsterRenderViewMono(),
        [typeof(BulletTraceVFXRenderViewMono)] = (data, _, _) =>
            data.Name == EffectCatalog.Rocket
                ? new PhysicBasedBulletTraceVFXRenderViewMono()
                : new BulletTraceVFXRenderViewMono(),
        [typeof(ThrowPlayerWeaponItemVFXRenderViewMono)] = (data, _, _) =>
            data.Name switch
            {
                EffectCatalog.Gas => new GasMineVFXRenderViewMono(),
                EffectCatalog.Fire => new MolotovVFXRenderViewMono(),
                EffectCatalog.Smoke => new SmokeVFXRenderViewMono(),
                _ => new ThrowPlayerWeaponItemVFXRenderViewMono(),
            },
    };

    /// <summary>A template that brings its own view keeps it.</summary>
    public static T Attach<T>(SceneObject model, RenderViewDataScriptableObject data, RenderParentType place)
        where T : RenderViewMono
    {
        if (model.Get<RenderViewMono>() is { } own)
            return own as T
                ?? throw new InvalidOperationException(
                    $"null component for : {model.Name} in :{data.Name}  component name:{typeof(T).FullName}"
                );
        var view = Choosers.TryGetValue(typeof(T), out var choose)
            ? (T)choose(data, place, model)
            : Activator.CreateInstance<T>();
        view.RenderParentType = place;
        return model.Add(view, added => added.Fit(data));
    }
}
