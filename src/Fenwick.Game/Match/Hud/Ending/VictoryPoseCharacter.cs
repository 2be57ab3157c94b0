/*
 * Runs one place of the podium from loading to release. Init picks the weapon, fills the card,
 * requests the soldier's model and waits until it is dressed; Hide keeps the place out of sight
 * until Reveal switches the soldier on and plays the opening effect over his renderers.
 * ReleaseModel finally returns him to the pool. The card is filled here, but the caller decides
 * when it shows after the reveal.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>One place of the podium, and the soldier who stands on it.</summary>
public sealed class VictoryPoseCharacter : Component
{
    private SceneObject _characterParent = null!;
    /// <summary>
    /// Delivered by a callback during Init, and null again once released. A place with a card alone
    /// never gets one.
    /// </summary>
    private PlayerCharacterUIRenderViewMono? _playerCharacterUIRenderViewMono;
    private PlayerWeaponItem? _weapon;
    private VFXLayerAnimation _vfxLayerAnimation = null!;

    /// <summary>The sweep has the soldier's renderers.</summary>
    private bool _ready;

    /// <summary>The soldier plays an idle of his own, and needs no sweep to be ready.</summary>
    private bool _animationPlayed;

    public VictoryPoseCharacterUI VictoryPoseUI { get; private set; } = null!;
    public PlayerStats Details { get; private set; } = null!;
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The soldier's parent starts switched off and takes over the place's position and rotation,
    /// so a model put into it stands where the place is.
    /// </summary>
    public static VictoryPoseCharacter Build(Transform stage, Transform place, VictoryPoseCharacterUI card) =>
        Template.Of<VictoryPoseCharacter>(
            slot =>
            {
                slot.VictoryPoseUI = card;
                slot._vfxLayerAnimation = slot.Object.Add<VFXLayerAnimation>();
                slot._characterParent = slot.Object.Child("Soldier");
                slot._characterParent.SetActive(false);
                slot._characterParent.Transform.SetPose(place.Position, place.Rotation);
            },
            stage
        );

    /// <summary>
    /// A routine that the caller has to wait for: IsInitialized turns true only at its end, or at
    /// once for a player without a character.
    /// </summary>
    public IEnumerable<Wait> Init(PlayerStats player)
    {
        _ready = false;
        Details = player;
        // Chosen now, since the inventories are emptied when the stage shows.
        _weapon =
            player.GetHighestKillCountWeapon()
            ?? player.Inventory.EquippedWeapon
            ?? player.Inventory.PlayerWeaponItemList.FirstOrDefault();
        VictoryPoseUI.Init(player);
        // With no soldier to dress, the place is ready with its card alone, and keeps it through the reveal.
        if (player.EquippedCharacterItem is not { } character)
        {
            IsInitialized = true;
            yield break;
        }
        GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
            character.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.MainMenuSoldier,
            _characterParent.Transform,
            model => _playerCharacterUIRenderViewMono = model,
            Paint,
            manageRenderActivity: false
        );
        // The model arrives through the callback above, and nothing below can run without it.
        yield return Wait.Until(() => _playerCharacterUIRenderViewMono is not null);
        var model = _playerCharacterUIRenderViewMono!;
        model.ApplyRenderDetails(RenderTypes.MainMenuSoldier);
        Dress(model);
        // Dress has just set this flag. If the idle is playing, the renderers are not fetched now
        // and Reveal asks for them; otherwise they are collected here, so that the sweep can start
        // without delay.
        if (!_animationPlayed)
        {
            model.GetLayerAnimationRenderers(renderers =>
            {
                _vfxLayerAnimation.RendererArray = renderers;
                _ready = true;
            });
            yield return Wait.Until(() => _ready);
        }
        IsInitialized = true;
    }

    /// <summary>Neither the soldier nor his card shows before the reveal.</summary>
    public void Hide()
    {
        _characterParent.SetActive(false);
        VictoryPoseUI.Hidden();
    }

    public void Reveal()
    {
        _characterParent.SetActive(true);
        // A place with a card alone, or one whose model was released, has nothing to dress or
        // sweep.
        if (_playerCharacterUIRenderViewMono is not { } model)
            return;
        // Dressing again may change _animationPlayed, but the choice below rests on _ready, which
        // still tells whether Init stored the renderers.
        Dress(model);
        if (_ready)
            Sweep(_vfxLayerAnimation.RendererArray);
        else
            model.GetLayerAnimationRenderers(Sweep);

        // Used directly or as a callback. The renderers are enabled first, then the opening effect
        // runs over them.
        void Sweep(Renderer[] renderers)
        {
            foreach (var renderer in renderers)
                renderer.Enabled = true;
            VFXSettings.Instance.DoLayerAnimation(
                renderers,
                VFXSettings.Instance.VictoryPoseOpenningAnimationData,
                parent: model.Object
            );
        }
    }

    /// <summary>
    /// Clearing the reference makes a second call harmless, and a Reveal after it stops before it
    /// reaches the pooled model.
    /// </summary>
    public void ReleaseModel()
    {
        _playerCharacterUIRenderViewMono?.MoveToPool();
        _playerCharacterUIRenderViewMono = null;
    }

    /// <summary>Paint is relative, as in the match: the local player's side wears blue.</summary>
    private PlayerTeam Paint => Details.IsEnemyToLocalPlayer ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;

    private void Dress(PlayerCharacterUIRenderViewMono model)
    {
        // A missing weapon, or one whose view data is not a WeaponSkinData, falls back to the
        // character's default. The character cannot be null here, because Init requests no model
        // without one.
        var skin =
            _weapon?.RenderViewDataScriptableObject as WeaponSkinData
            ?? Details.EquippedCharacterItem!.CharacterData.DefaultWeaponSkin;
        var isArmsRace = RunningMatch.Mode.Id == GameModeIdConverting.ArmsRace;
        // Weapons without a holster are left out, and in the arms race those on the back as well.
        // Without PlayfabData the whole list is null.
        var holstered = Details
            .PlayfabData?.Weapons.Values.Where(weapon =>
                weapon.WeaponData.HolsterType != HolsterTypes.NONE
                && !(isArmsRace && weapon.WeaponData.HolsterType == HolsterTypes.Back)
            )
            .Select(weapon => weapon.RenderViewDataScriptableObject)
            .OfType<WeaponSkinData>();
        model.Initialize(
            skin,
            Details.EquippedHelmetItem?.CatalogItemData.HelmetData,
            Details.EquippedGloveItem?.CatalogGloveSkinData.GloveSkinData,
            Paint,
            holstered,
            _weapon
        );
        // A weapon with a pose of its own strikes it; the others idle.
        var pose = skin.WeaponData.VictoryPoseAnimator?.Value;
        // The idle is tried only when the weapon has no pose. With a pose the flag is false, which
        // makes Init fetch the renderers.
        _animationPlayed = pose is null && model.PlayAnimation(ThirdPersonUIAnimationTypes.Idle);
        if (pose is not null)
            model.UpdateRuntimeAnimator(pose);
        model.ChangeRendererActivity(true);
    }
}
