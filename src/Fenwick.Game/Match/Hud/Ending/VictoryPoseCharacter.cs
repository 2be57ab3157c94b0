namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>One place of the podium, and the soldier who stands on it.</summary>
public sealed class VictoryPoseCharacter : Component
{
    private SceneObject _characterParent = null!;
    private PlayerCharacterUIRenderViewMono? _playerCharacterUIRenderViewMono;
    private PlayerWeaponItem? _weapon;

    public VictoryPoseCharacterUI VictoryPoseUI { get; private set; } = null!;
    public PlayerStats Details { get; private set; } = null!;
    public bool IsInitialized { get; private set; }

    public static VictoryPoseCharacter Build(Transform stage, Transform place, VictoryPoseCharacterUI card) =>
        Template.Of<VictoryPoseCharacter>(
            slot =>
            {
                slot.VictoryPoseUI = card;
                slot._characterParent = slot.Object.Child("Soldier");
                slot._characterParent.SetActive(false);
                slot._characterParent.Transform.SetPose(place.Position, place.Rotation);
            },
            stage
        );

    public IEnumerable<Wait> Init(PlayerStats player)
    {
        Details = player;
        // Chosen now, since the inventories are emptied when the stage shows.
        _weapon =
            player.GetHighestKillCountWeapon()
            ?? player.Inventory.EquippedWeapon
            ?? player.Inventory.PlayerWeaponItemList.FirstOrDefault();
        VictoryPoseUI.Init(player, _weapon);
        if (player.EquippedCharacterItem is not { } character)
            yield break;
        GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
            character.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.MainMenuSoldier,
            _characterParent.Transform,
            model => _playerCharacterUIRenderViewMono = model,
            Paint,
            manageRenderActivity: false
        );
        yield return Wait.Until(() => _playerCharacterUIRenderViewMono is not null);
        _playerCharacterUIRenderViewMono!.ApplyRenderDetails(RenderTypes.MainMenuSoldier);
        Dress(_playerCharacterUIRenderViewMono);
        IsInitialized = true;
    }

    public void Reveal()
    {
        _characterParent.SetActive(true);
        if (_playerCharacterUIRenderViewMono is not { } model)
            return;
        Dress(model);
        model.GetLayerAnimationRenderers(renderers =>
        {
            foreach (var renderer in renderers)
                renderer.Enabled = true;
            VFXSettings.Instance.DoLayerAnimation(
                renderers,
                VFXSettings.Instance.VictoryPoseOpenningAnimationData,
                parent: model.Object
            );
        });
    }

    public void ReleaseModel()
    {
        _playerCharacterUIRenderViewMono?.MoveToPool();
        _playerCharacterUIRenderViewMono = null;
    }

    /// <summary>Paint is relative, as in the match: the local player's side wears blue.</summary>
    private PlayerTeam Paint => Details.IsEnemyToLocalPlayer ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;

    private void Dress(PlayerCharacterUIRenderViewMono model)
    {
        var skin =
            _weapon?.RenderViewDataScriptableObject as WeaponSkinData
            ?? Details.EquippedCharacterItem!.CharacterData.DefaultWeaponSkin;
        var isArmsRace = RunningMatch.Mode.Id == GameModeIdConverting.ArmsRace;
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
        if (skin.WeaponData.VictoryPoseAnimator?.Value is { } pose)
            model.UpdateRuntimeAnimator(pose);
        else
            model.PlayAnimation(ThirdPersonUIAnimationTypes.Idle);
        model.ChangeRendererActivity(true);
    }
}
