/*
 * Shows the player the item he is trying, lets him step its level, sums the damage he deals and
 * lets him leave. InitCanvas hooks everything up, but only if an item is on loan; DestroyCanvas
 * unhooks the controls. The level and tier buttons go through ChangeLevel, which has
 * ItemTrialSettings replace the item and then refreshes the stars and consumable slots. A local
 * spawn takes the same path with a step of zero, to hand the item out again. Hits by the local
 * player feed _totalDamage, a running sum over the last second.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>The panel of the item under trial: its level, the damage that it does, and the way out.</summary>
public sealed partial class TrialModeInGameCanvas : InGameCanvasBase
{
    private const int Tiers = 10;
    /// <summary>
    /// As the window is one second, the plain sum is the damage per second; another length would
    /// call for a division.
    /// </summary>
    private const float DamageWindowSeconds = 1;

    private UpgradableItemStarUIMono _upgradableItemStarUIMono = null!;
    private Label _itemNameValueText = null!;
    private Button _trialExitButton = null!,
        _increaseTrialItemLevelButton = null!,
        _decreaseTrialItemLevelButton = null!,
        _increaseTrialItemTierButton = null!,
        _decreaseTrialItemTierButton = null!;
    private Toggle _ignoreDeathToggle = null!;
    private Label _dpsValueText = null!;
    private VideoManager _abilityPreview = null!;
    private float _totalDamage;

    public static TrialModeInGameCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>A hit that would kill the player restores him.</summary>
    public bool IgnoreDeath;

    /// <summary>
    /// A tenth of the item's levels by integer division: a maximum of 50 gives 5, and no item gives
    /// 0. A tier step adds this without rounding to a tier, so level 7 becomes 12.
    /// </summary>
    private static int LevelsPerTier => (ItemTrialSettings.ItemOnLoan?.MaxLevel ?? 0) / Tiers;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        if (ItemTrialSettings.ItemOnLoan is not { } item)
            return;
        _itemNameValueText.Text = item.DisplayName;
        _upgradableItemStarUIMono.Initialize(item);
        _ignoreDeathToggle.SetSilently(IgnoreDeath);
        _trialExitButton.Clicked.Add(OnClickTrialExit);
        _increaseTrialItemLevelButton.Clicked.Add(OnClickIncreaseTrialItemLevel);
        _decreaseTrialItemLevelButton.Clicked.Add(OnClickDecreaseTrialItemLevel);
        _increaseTrialItemTierButton.Clicked.Add(OnClickIncreaseTrialItemTier);
        _decreaseTrialItemTierButton.Clicked.Add(OnClickDecreaseTrialItemTier);
        _ignoreDeathToggle.Changed.Add(OnIgnoreDeathToggle);
        // Adding the negative of the sum brings it to zero and writes the text in one go.
        AddDamage(-_totalDamage);
        ShowPreview(item);
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerDamaged>(OnPlayerDamaged);
        Handle<EventPlayerKilled>(killed =>
        {
            if (IsLocal(killed.PlayerKillData.VictimID))
                SetCanvasActive(false);
        });
    }

    public override void DestroyCanvas()
    {
        _trialExitButton.Clicked.Remove(OnClickTrialExit);
        _increaseTrialItemLevelButton.Clicked.Remove(OnClickIncreaseTrialItemLevel);
        _decreaseTrialItemLevelButton.Clicked.Remove(OnClickDecreaseTrialItemLevel);
        _increaseTrialItemTierButton.Clicked.Remove(OnClickIncreaseTrialItemTier);
        _decreaseTrialItemTierButton.Clicked.Remove(OnClickDecreaseTrialItemTier);
        _ignoreDeathToggle.Changed.Remove(OnIgnoreDeathToggle);
        base.DestroyCanvas();
    }

    /// <summary>Out of the trial the panel has nothing to show.</summary>
    protected override void OnEnable()
    {
        if (!GameConfig.IsTrialGameMode)
        {
            Object.SetActive(false);
            return;
        }
        // The item is tested inside the routine, when it is about to be used, because
        // UpdateTrialInfoPanel takes it to be set.
        Routine.After(
            0,
            () =>
            {
                if (ItemTrialSettings.Instance.LastEquippedTrialItem is not null)
                    UpdateTrialInfoPanel();
            },
            owner: Object
        );
    }

    public void OnClickIncreaseTrialItemLevel() => ChangeLevel(1);

    public void OnClickDecreaseTrialItemLevel() => ChangeLevel(-1);

    public void OnClickIncreaseTrialItemTier() => ChangeLevel(LevelsPerTier);

    public void OnClickDecreaseTrialItemTier() => ChangeLevel(-LevelsPerTier);

    public void OnIgnoreDeathToggle(bool isOn) => IgnoreDeath = isOn;

    public void OnClickTrialExit()
    {
        // Stops first what carries this tag: a pending build of the bot, its shift move, and the
        // handing out of the item after a spawn, which would otherwise act on a match that is
        // ending. The disconnect reason is set before StopGameMode, so it is in place when the
        // mode ends.
        Routine.Stop(AISpawnHelper.RoutineTag);
        QualityManager.Instance.GameplaySettings.LoadSavedSettings();
        GameConfig.CurrentDisconnectReason = DisconnectReason.EarlyExit;
        GameConfig.ControlsActive.Value = false;
        SetCanvasActive(false, permanent: true);
        RunningMatch.Mode.StopGameMode(sendEvent: true);
    }

    public void UpdateTrialInfoPanel()
    {
        _upgradableItemStarUIMono.Initialize(ItemTrialSettings.Instance.LastEquippedTrialItem!);
        // The slots let go of their weapon and fetch it again, since a level change puts a new
        // object in the inventory.
        foreach (var slot in ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList)
        {
            slot.ClearCurrentWeapon();
            slot.ForceUpdateWeapon();
        }
    }

    public void UpdateDpsText()
    {
        if (_dpsValueText.Exists())
            _dpsValueText.Text =
                Loc.Text("FW_General/DamagePerSecond") + ":" + _totalDamage.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPreview(IUpgradableItem item)
    {
        // An active ability goes before the ordinary one; a missing ability, effect data or
        // address leaves the preview hidden.
        if (
            (item.ActiveAbility ?? item.Ability)?.VFXData?.GetVideoURL(item.GlobalID, item.HasActiveAbility)
            is not { Length: > 0 } address
        )
            return;
        _abilityPreview.Object.SetActive(true);
        _abilityPreview.PlayVideo(address);
    }

    private void ChangeLevel(int difference)
    {
        ItemTrialSettings.Instance.TryToChangeTrialItemLevel(difference);
        UpdateTrialInfoPanel();
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (!IsLocal(spawn.PlayerSpawnData.PlayerID))
            return;
        SetCanvasActive(true);
        // After the mode has handed out the ordinary equipment, which happens on the same notice.
        Routine.After(0, () => ChangeLevel(0), AISpawnHelper.RoutineTag, owner: Object);
    }

    private void OnPlayerDamaged(EventPlayerDamaged hit)
    {
        // Counts the local player's hits on others, but not those on himself.
        if (!IsLocal(hit.ShooterPlayerId) || IsLocal(hit.VictimPlayerId))
            return;
        var damage = hit.Damage;
        AddDamage(damage);
        // Each hit later takes its own amount off again: 30 at 0 s and 20 at 0.4 s show 50, then
        // 20 from 1 s, then 0 from 1.4 s.
        Routine.After(DamageWindowSeconds, () => AddDamage(-damage), owner: Object);
    }

    private void AddDamage(float damage)
    {
        _totalDamage += damage;
        UpdateDpsText();
    }
}
