/*
 * Shows a character model in a carousel cell. RequestModel asks the render controller for the
 * model, and OnInstantiatedCompleted then dresses it and listens to its tint events. Those
 * subscriptions belong to the cell and are dropped when a new model arrives or the cell is
 * destroyed.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

/// <summary>A character in the carousel, dressed in his default weapon, helmet and gloves; his own view tints him.</summary>
public sealed class UpgradableScrollViewUIItem_PlayerCharacterItem
    : AbstractUpgradableScrollViewUIItem<CharacterData, PlayerCharacterItem>
{
    private CompositeDisposable? _effectRenderChangeDispose;

    protected override float ModelSize => 0.55f;
    protected override float ModelDrop => 1.05f;
    protected override float ModelYaw => 165;
    protected override float NameRise => -96;

    public override bool GetNotLowEndDevice() => true;

    public override PlayerTeam GetTeam() => PlayerTeam.None;

    protected override void RequestModel(CharacterData item, Transform parent, Action<UIRenderViewMono> onCompleted) =>
        GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
            item,
            RenderParentType.UI,
            RenderTypes.WeaponWindowPanel,
            parent,
            onCompleted,
            GetTeam()
        );

    protected override void OnInstantiatedCompleted(UIRenderViewMono model)
    {
        base.OnInstantiatedCompleted(model);
        // The callback may bring a view that is no longer this cell's model, or come when the cell
        // has no target; dressing it then would use the wrong character's outfit.
        if (model != Model || model is not PlayerCharacterUIRenderViewMono character || Target is not { } data)
            return;
        // The old model's subscriptions go first, or its tint events would go on changing this
        // cell's materials.
        _effectRenderChangeDispose?.Dispose();
        character.Object.SetActive(true);
        _effectRenderChangeDispose = new CompositeDisposable(
            character.UpdateTint.Subscribe(_ => UpdateTintMaterials()),
            character.ResetTint.Subscribe(_ => ClearTintMaterials())
        );
        // The menu animator of the default weapon is put in only when the view cannot animate yet,
        // and before Initialize dresses the character.
        if (!character.CanPlayAnimation)
            character.UpdateRuntimeAnimator(data.DefaultWeaponSkin.WeaponData.MenuAnimator?.Value);
        character.Initialize(data.DefaultWeaponSkin, data.DefaultHelmet, data.DefaultGloveSkin, PlayerTeam.None);
    }

    protected override void OnDestroy()
    {
        _effectRenderChangeDispose?.Dispose();
        _effectRenderChangeDispose = null;
        base.OnDestroy();
    }
}
