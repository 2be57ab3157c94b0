/*
 * Shows the characters with their rarity and power, and plays a voice line for the one selected. A
 * selection change refreshes the stats through the base class and starts a delayed routine for the
 * voice, stopping the one before. Inspecting dresses the enlarged model with the character's
 * default weapon, helmet and gloves. The red-dotted character is the first choice for the start,
 * then the equipped one.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

/// <summary>The characters; each says he is ready when he comes to the centre.</summary>
public sealed class UpgradableUIControllerPlayerCharacterItem
    : AbstractUpgradableUIController<CharacterData, PlayerCharacterItem, ScrollViewUIControllerPlayerCharacterItem>
{
    private const float CHARACTER_READY_SOUND_DURATION = 0.5f;
    private const float FirstVoiceDelay = 1.5f;

    private Label _rarity = null!;
    private Label _power = null!;
    private Image _powerIcon = null!;
    /// <summary>
    /// False until the first voice line has played on this screen, then true. SayReady picks its
    /// delay by it.
    /// </summary>
    private bool _isFirstLogin;
    private RoutineHandle? _playLocalCharacterSoundCoroutine;

    protected override Placements RentAdType => Placements.NONE;
    protected override string UpgradePopupTitle => Utility.Translate("FW_PopupWindow/UpgradeYourCharacter");

    public static UpgradableUIControllerPlayerCharacterItem Build(UpgradableSharedUIController shared) =>
        Layout<UpgradableUIControllerPlayerCharacterItem>(
                shared,
                ScrollViewUIControllerPlayerCharacterItem.Build,
                screen => RarityAndPower(out screen._rarity, out screen._power, out screen._powerIcon)
            )
            .With(screen => screen.InspectAnimationWindowType = 1)
            .With(screen => TutorialAnchors.SoldierPower(screen._power.Rect.Parent!));

    /// <summary>
    /// With applyBoost the power comes from the boosted version, if the item has one; otherwise
    /// from the item as it is.
    /// </summary>
    public static int GetCharCurrentPower(CharacterData definition, bool applyBoost) =>
        (applyBoost ? definition.PlayerItem.GetBoostedVersionIfAvailable() : definition.PlayerItem).GetCurrentPower();

    public override PlayerTeam GetTeam() => PlayerTeam.None;

    public override void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        // Here the caller's arguments are passed on, so a boosted preview is possible. Only the
        // shown character's power takes the boost; the equipped one is measured without it.
        base.UpdateStats(fillStatsUI, applyBoost);
        var selected = SelectedData;
        ShowRarity(_rarity, selected.RaritySettings);
        var equipped = GetEquippedScrollableData(selected);
        ShowPower(
            _power,
            _powerIcon,
            GetCharCurrentPower(_targetData!, applyBoost),
            equipped is null ? null : GetCharCurrentPower(equipped, false)
        );
    }

    protected override void OnSelectionChange(CharacterData data)
    {
        // Stopping the waiting line first means that flicking through several characters lets only
        // the last one speak.
        _playLocalCharacterSoundCoroutine?.Stop();
        base.OnSelectionChange(data);
        _playLocalCharacterSoundCoroutine = Routine.Start(SayReady(data), owner: this);
    }

    protected override void OnInspectedItemInstantiated(UIRenderViewMono view)
    {
        // Only a character view can be dressed. The animator is set before Initialize, the same
        // order as in the carousel cell.
        if (view is not PlayerCharacterUIRenderViewMono character)
            return;
        var data = SelectedData;
        character.UpdateRuntimeAnimator(data.DefaultWeaponSkin.WeaponData.MenuAnimator?.Value);
        character.Initialize(data.DefaultWeaponSkin, data.DefaultHelmet, data.DefaultGloveSkin, PlayerTeam.None);
    }

    protected override List<CharacterData> GetCurrentContent() => [.. InventorySettings.Instance.AllCharacterData];

    protected override int GetCurrentIndex()
    {
        if (
            RedDotSettings.Instance.GetAvaibleItemId(RedDotMainCategory.CharacterUpgrade) is var dotted
            && dotted != RedDotSettings.NoItem
            && int.TryParse(dotted, out var id)
        )
            return GetItemIndex(id);
        return GetItemIndex(Layer.GetEquippedCharacter(inMatch: false).ID);
    }

    protected override int GetItemIndex(int itemId) =>
        Math.Max(
            0,
            Array.FindIndex(InventorySettings.Instance.AllCharacterData, character => character.ID == (byte)itemId)
        );

    /// <summary>
    /// The argument plays no part: every character is compared with the one equipped outside a
    /// match.
    /// </summary>
    protected override CharacterData GetEquippedScrollableData(CharacterData selected) =>
        Layer.GetEquippedCharacter(inMatch: false).CharacterData;

    protected override void Equip(CharacterData target) => Layer.ChangeEquippedCharacter(target.ID);

    protected override int GetItemTier() => (int)SelectedData.ItemTier;

    private IEnumerable<Wait> SayReady(CharacterData character)
    {
        // The first line waits 1.5 seconds and later ones 0.5. A routine stopped during the wait
        // never reaches the flag, so the next character still gets the long delay.
        yield return Wait.Seconds(_isFirstLogin ? CHARACTER_READY_SOUND_DURATION : FirstVoiceDelay);
        SoundSettings.Instance.PlayCharacterSound(SoundSettings.Instance.CharacterReadyVoices, character);
        _isFirstLogin = true;
    }
}
