/*
 * Keeps the match controls in step with the local player. InitCanvas publishes the canvas as
 * Instance, sets what shows before the first spawn and subscribes to the match events, while
 * OnCreate listens for settings and for the controls being switched. A weapon switch runs through
 * OnWeaponSwitch, which remembers the weapons and refreshes the weapon panel, the buttons and the
 * look sensitivity; a spawn repeats that step. Ammunition changes go to ShowAmmo, which also
 * drives the call to reload. The fields set by the layout must be filled before any of this runs.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>
/// An empty class: the type alone tells which bomb button moved and in which direction, as with the
/// three that follow.
/// </summary>
public sealed class EventBombPlantButtonDown;

public sealed class EventBombPlantButtonUp;

public sealed class EventBombDefuseButtonDown;

public sealed class EventBombDefuseButtonUp;

/// <summary>The on-screen controls of a match. They share named inputs with the keys, and this turns those into actions.</summary>
public sealed partial class ControllerCanvas : InGameCanvasBase
{
    private const float ChatLockSeconds = 2;
    private const float ReloadingAlpha = 0.5f;
    /// <summary>
    /// A clip is critical when it holds less than a third of its size. With a clip of 30 the limit
    /// is 30 / 3 = 10, so 9 rounds raise the alarm and 10 do not.
    /// </summary>
    private const int CriticalClipDivisor = 3;

    /// <summary>A blade's picture read again from the disk comes within a frame or two; one posed anew takes longer.</summary>
    private const int KnifePictureFrames = 120;
    private const string HudLayoutSavedLine = "set static movement pad position";

    private SceneObject _controllerPanel = null!,
        _controllerPanelFunctional = null!,
        _fireButton = null!,
        _seconFireButton = null!,
        _aimButton = null!,
        _plantButton = null!,
        _defuseButton = null!,
        _buyButton = null!,
        _ammoPanel = null!,
        _sprayButton = null!,
        _steeringPanel = null!;
    private VirtualPad _aimPad = null!;
    private VirtualStick _movementJoystick = null!;
    private VirtualButton _reloadButton = null!,
        _knifeAttackButton = null!,
        _chatButton = null!;
    private Image _crouchButtonImage = null!,
        _reloadButtonImage = null!,
        _reloadAlert = null!,
        _chatButtonLoadingMask = null!,
        _knifeAttackIcon = null!,
        _weaponImage = null!;
    private Sprite _crouchIcon = null!,
        _standIcon = null!;
    private Label _weaponLevelText = null!,
        _ownWeaponAmmoText = null!,
        _currentWeaponAmmoText = null!;
    private WeaponSwipe _weaponSwipe = null!;
    private CanvasGroupsStateController _canvasGroupsVisibilityController = null!;

    private bool _controllerActive = true,
        _availableToKnifeAttack = true,
        _isSetAside,
        _controllerPanelActive,
        _isCriticalAmmo,
        _lastCrouchState,
        _localPlayerReady;
    /// <summary>
    /// Copies taken by the last OnWeaponSwitch that found the player alive. They can lag behind
    /// Equipped, which asks the inventory each time.
    /// </summary>
    private PlayerWeaponItem? _localPlayerMeleeWeapon,
        _localPlayerEquippedWeapon;
    private RoutineHandle _knifeAttack,
        _chatLock;

    /// <summary>
    /// Gives null once the canvas has been destroyed, even while the field still refers to it, so
    /// callers need only a null check.
    /// </summary>
    public static ControllerCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public bool RecorderModeMovementInputActive { get; set; } = true;
    public bool FireInputActive { get; set; } = true;
    public bool RotationInputActive { get; set; } = true;
    /// <summary>
    /// Freezes the ammunition texts and their panel at what they last showed. ShowAmmo still works
    /// out the call to reload.
    /// </summary>
    public bool WeaponAmmoTextDisabled { get; set; }

    /// <summary>Few rounds are left in the clip while more wait in the reserve.</summary>
    public bool IsCriticalAmmo => _isCriticalAmmo;

    public SceneObject AimPad => _aimPad.Object;
    public SceneObject MovementJoystick => _movementJoystick.Object;
    public SceneObject ReloadWeapon => _reloadButton.Object;
    public SceneObject SwitchWeapon => _weaponSwipe.Object;

    /// <summary>The row of pause, chat, scores and buy in the top left corner.</summary>
    public SceneObject MenuButtons => _controllerPanelFunctional;
    public SceneObject AimButton => _aimButton;
    public SceneObject FireButton => _fireButton;
    public SceneObject PlantButton => _plantButton;
    public SceneObject DefuseButton => _defuseButton;
    public SceneObject BuyButton => _buyButton;
    public SceneObject AmmoPanel => _ammoPanel;
    public WeaponSwipe WeaponSwipe => _weaponSwipe;
    public CanvasGroupsStateController CanvasGroupsVisibilityController => _canvasGroupsVisibilityController;

    /// <summary>
    /// Read from the inventory on each use, and null when there is no local player or nothing in
    /// the hand.
    /// </summary>
    private static PlayerWeaponItem? Equipped => LocalPlayer?.Inventory.EquippedWeapon;
    private static FirstPersonViewHolderMono? View =>
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono;
    private static BRPlayerSettings Settings => QualityManager.Instance.GameplaySettings;
    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;

    public override void InitCanvas()
    {
        // Set before the base call, so that whatever runs from there already finds this canvas.
        Instance = this;
        // This looks idle but is not: the getter gives null for a destroyed canvas, so the
        // assignment runs and drops the dead reference from the field. If a newer canvas has taken
        // the place by then, the getter returns it and nothing is overwritten.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        base.InitCanvas();
        Canvas.Enabled = true;
        CheckDynamicMovementPadActivation();
        CheckSecondFireButtonActivation();
        // Before the first spawn only the menu row shows; OnSpawn brings in the fighting controls.
        SetControllerPanel(general: false, functional: true);
        // The inventory may already hold a blade by now, and then its picture need not wait for
        // the first weapon switch.
        if (LocalPlayer?.Inventory.GetSlotWeapon(SlotTypes.Melee) is { } blade)
            ShowBlade(blade);
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                OnSpawn();
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (IsLocal(kill.PlayerKillData.VictimID))
                OnDeath();
        });
        Handle<EventLocalPlayerTryReload>(reload => _reloadButtonImage.Alpha = reload.IsStart ? ReloadingAlpha : 1);
        Handle<EventStartWeaponSwitch>(change => OnWeaponSwitch(change.PlayerWeaponData));
        Handle<EventLocalPlayerAimChange>(aim =>
        {
            if (Equipped is not null)
                ApplyRotationSensivity(aim.IsScopeOn);
        });
        // A change of ammunition also ends the dimming that a started reload put on the button,
        // without waiting for the reload's own end event.
        Handle<EventWeaponAmmoChange>(change =>
        {
            _reloadButtonImage.Alpha = 1;
            ShowAmmo(change.CurrentAmmo);
        });
        // Only the player's own message locks the button. A radio call, handled below, restarts
        // the same lock.
        Handle<EventChatMessageSend>(chat =>
        {
            if (chat.MessageInfo.SenderStats.IsLocal)
                LockChat();
        });
        // Serves a blue player whose trigger detector already reports the button as due when the
        // bomb is planted. The flag is read once, at that moment.
        Handle<EventBombPlanted>(_ =>
        {
            if (
                View is { FPSTriggerDetector.PlantOrDefuseButtonWillBeActivated: true }
                && LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam
            )
                DefuseButton.SetActive(true);
        });
        Receive<EventPlayRadioVoiceComponent>(voice =>
        {
            if (IsLocal(voice.PlayerId))
                LockChat();
        });
        UpdateFireButtonActive();
    }

    /// <summary>
    /// The stick goes with the general controls, while the menu row has its own switch and can stay
    /// when the player is dead.
    /// </summary>
    public void SetControllerPanel(bool general, bool functional)
    {
        _controllerPanelActive = general;
        _controllerPanel.SetActive(general);
        _steeringPanel.SetActive(general);
        _controllerPanelFunctional.SetActive(functional);
    }

    /// <summary>Hides the controls and makes them deaf, while a gadget has the player.</summary>
    public void SetAside(bool aside)
    {
        _isSetAside = aside;
        // Hiding the groups does not clear what the stick and the fire button last wrote to
        // GameConfig. The values are zeroed on the way in and on the way out, so that a stick held
        // at that moment does not go on steering.
        CanvasGroupsVisibilityController.UpdateState(aside ? CanvasState.Airstrike : CanvasState.Default);
        (GameConfig.RotationJoystickInput, GameConfig.MovementJoystickInput, GameConfig.FireButtonInput) = (
            Vector2.Zero,
            Vector2.Zero,
            false
        );
    }

    public void ChangeBuyButtonActivation(bool active) => BuyButton.SetActive(active);

    public void HideBombButtons()
    {
        PlantButton.SetActive(false);
        DefuseButton.SetActive(false);
    }

    public void ChangeMovementActivation(bool active)
    {
        _controllerActive = active;
        View?.FPSController.ChangeMovementActivation(active);
    }

    /// <summary>
    /// The icon shows what a press would do, so a crouching player sees the stand icon. The last
    /// state starts as false, so the first call with false leaves the picture alone.
    /// </summary>
    public void ChangeCrouchButtonIcon(bool crouching)
    {
        if (crouching == _lastCrouchState)
            return;
        _lastCrouchState = crouching;
        _crouchButtonImage.Sprite = crouching ? _standIcon : _crouchIcon;
    }

    /// <summary>
    /// With neither setting the stick is fixed and stays in its region. The player's dynamic pad
    /// alone lets it leave the region; the remote sticky flag alone makes it dynamic but keeps it
    /// inside; both together also turn Sticky on. The reset comes last, so that the stick starts
    /// over under the new modes.
    /// </summary>
    public void CheckDynamicMovementPadActivation()
    {
        var (dynamic, sticky) = (Settings.UseDynamicPad, Remote.StickyJosytick);
        _movementJoystick.Dynamic = _movementJoystick.FadesWhenReleased = dynamic || sticky;
        _movementJoystick.StaysInRegion = sticky || !dynamic;
        _movementJoystick.Sticky = sticky && dynamic;
        _movementJoystick.ResetStick();
    }

    /// <summary>
    /// Automatic fire makes the fire button needless, unless the remote settings force it to show.
    /// The second button is set after the first because it reads the state just given to it. The
    /// weapon is not considered here; CheckSecondFireButtonActivation does that.
    /// </summary>
    public void UpdateFireButtonActive()
    {
        FireButton.SetActive(!Settings.AutoFireEnabled || Remote.FireButtonAlwaysActive);
        _seconFireButton.SetActive(FireButton.ActiveSelf && Settings.UseSecondFireButton);
    }

    /// <summary>
    /// With nothing in the hand the pattern fails and the button is hidden. It reads the fire
    /// button's own state, so that one must be set beforehand.
    /// </summary>
    public void CheckSecondFireButtonActivation() =>
        _seconFireButton.SetActive(
            Settings.UseSecondFireButton && FireButton.ActiveSelf && Equipped is { WeaponData.CanAffordFire: true }
        );

    /// <summary>
    /// Does nothing until OnWeaponSwitch has found an equipped weapon, because the scoped share
    /// depends on it.
    /// </summary>
    public void ApplyRotationSensivity(bool isScopeOn)
    {
        if (!_localPlayerReady)
            return;
        // The share is a plain factor, not a number out of a hundred: 1 when not aiming, one value
        // for aiming with a weapon without a scope, another for one with a scope. A look
        // sensitivity of 2 with a share of 0.5 and a multiplier of 1 gives 1.
        var share =
            !isScopeOn ? 1
            : _localPlayerEquippedWeapon?.ScopeType == ScopeType.None ? GameConfig.RotationSensivityPercentage
            : GameConfig.RotationCameraOnlySensitivityPercentage;
        GameConfig.RotationSensivity = Settings.LookSensitivity * share * QualityManager.Instance.SensivityMultiplier;
    }

    /// <summary>
    /// A null weapon leaves the panel showing the last one.
    /// </summary>
    public void UpdateWeaponPanel(PlayerWeaponItem? weapon)
    {
        if (weapon is null)
            return;
        _weaponImage.LoadSpriteInto(weapon.WeaponData.AdressableIcon);
        _weaponLevelText.Text = weapon.LevelView;
        ShowAmmo(weapon.AmmoData);
    }

    /// <summary>
    /// Changes only the look. The state behind IsCriticalAmmo is kept by ShowAmmo, so a call from
    /// elsewhere lasts until the next ammunition change that sets it again.
    /// </summary>
    public void ChangeActivationOfReloadCallToAction(bool critical)
    {
        _reloadAlert.Object.SetActive(critical);
        _ownWeaponAmmoText.Color = critical ? Palette.Bad : Palette.Text;
    }

    private void ShowAmmo(AmmoData ammo)
    {
        // Only the texts obey the switch; the alarm below is worked out either way.
        if (!WeaponAmmoTextDisabled)
        {
            _ownWeaponAmmoText.Text = $"{ammo.CurrentAmmoInClip}";
            _currentWeaponAmmoText.Text = ammo.Unlimited ? "/ ∞" : $"/ {ammo.CurrentlyOwnedAmmo}";
            AmmoPanel.SetActive(!ammo.Unlimited);
        }
        // An empty reserve leaves nothing to reload from, so the call to reload ends there.
        if (ammo.CurrentlyOwnedAmmo != 0)
            ChangeActivationOfReloadCallToAction(
                _isCriticalAmmo = (float)ammo.ClipSize / CriticalClipDivisor > ammo.CurrentAmmoInClip
            );
        else if (_isCriticalAmmo)
            ChangeActivationOfReloadCallToAction(_isCriticalAmmo = false);
    }

    private void OnSpawn()
    {
        var player = LocalPlayer!;
        _availableToKnifeAttack = true;
        SetControllerPanel(general: true, functional: true);
        if (player.MovementState == PlayerMovementState.Crouch)
            OnCrouchButtonPressed();
        SniperCanvas.Instance?.SetCanvasActive(false);
        // The first weapon may be drawn while the player still counts as dead.
        if (Equipped is { } weapon)
            OnWeaponSwitch(weapon);
        // Must follow OnWeaponSwitch, which applies the sensitivity as if the player were not
        // aiming and first marks the local player as ready. This call puts in the true aim state.
        ApplyRotationSensivity(player.IsAiming);
    }

    /// <summary>
    /// The menu row stays, so that a dead player can still pause, chat and read the scores.
    /// </summary>
    private void OnDeath()
    {
        SetControllerPanel(general: false, functional: true);
        _knifeAttackButton.Interactable = true;
        _knifeAttack.Stop();
        SniperCanvas.Instance?.SetCanvasActive(false);
    }

    /// <summary>
    /// The knife's button shows only with an enemy in reach, and its first show reduced the blade's large picture into
    /// the atlas in the middle of the fight, reading all of its pixels again for an icon of a few pixels, which the
    /// fight kept as garbage. A new blade's button is painted ahead instead, with the pixels that its picture reads
    /// ahead as it is given, while the map's loading screen still covers the match where the blade is known by then.
    /// </summary>
    private void ShowBlade(PlayerWeaponItem blade)
    {
        // Remembered to tell a new blade from the one already shown. When the sprite stays the
        // same, or the button is already visible, there is nothing to paint ahead.
        var shown = _knifeAttackIcon.Sprite;
        _knifeAttackIcon.LoadSpriteInto(blade.WeaponData.AdressableRender);
        if (_knifeAttackIcon.Sprite != shown && !_knifeAttackButton.Object.ActiveSelf)
            Routine.Start(
                InterfacePainter.PaintAhead(
                    _knifeAttackButton.Rect,
                    perFrame: 1,
                    picturesWaitedFor: KnifePictureFrames
                ),
                owner: Object
            );
    }

    private void OnWeaponSwitch(PlayerWeaponItem weapon)
    {
        // A switch that arrives while the player is missing or dead changes nothing at all;
        // OnSpawn repeats the call for the weapon then in the hand.
        if (LocalPlayer is not { IsDead: false, Inventory: var inventory })
            return;
        (_localPlayerMeleeWeapon, _localPlayerEquippedWeapon) = (
            inventory.GetSlotWeapon(SlotTypes.Melee),
            inventory.EquippedWeapon
        );
        // Has to be set before the sensitivity is applied, since ApplyRotationSensivity returns at
        // once while it is false.
        _localPlayerReady = _localPlayerEquippedWeapon is not null;
        ApplyRotationSensivity(isScopeOn: false);
        if (_localPlayerMeleeWeapon is { } blade)
            ShowBlade(blade);
        _reloadButtonImage.Alpha = weapon.WeaponData.Unlimited ? 0 : 1;
        // A weapon with unlimited ammunition has nothing to reload, so its button is put away as
        // well as made transparent.
        _reloadButton.Object.SetActive(!weapon.WeaponData.Unlimited);
        UpdateWeaponPanel(weapon);
        CheckSecondFireButtonActivation();
        AimButton.SetActive(weapon.ScopeType != ScopeType.None);
    }

    /// <summary>
    /// Stopping the earlier run starts the lock over: a second message one second after the first
    /// keeps the button locked for two more seconds, not one.
    /// </summary>
    private void LockChat()
    {
        _chatButton.Interactable = false;
        _chatLock.Stop();
        _chatLock = Routine.Start(ChatLock(), owner: Object);
    }

    /// <summary>
    /// The ring's fill is the only clock of the lock, so anything else writing to it would change
    /// how long the lock lasts. Each frame adds its share of the two seconds: a frame of 0.02
    /// seconds adds 0.01, and the button is free after about 100 frames.
    /// </summary>
    private IEnumerable<Wait> ChatLock()
    {
        for (
            _chatButtonLoadingMask.FillAmount = 0;
            _chatButtonLoadingMask.FillAmount < 1;
            _chatButtonLoadingMask.FillAmount += Clock.Delta / ChatLockSeconds
        )
            yield return Wait.Frame;
        _chatButton.Interactable = true;
        // The ring tells how long the button stays locked, so it goes once the button is free.
        _chatButtonLoadingMask.FillAmount = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Acts on the stick alone. The stack around it is switched by SetControllerPanel, so the
        // stick shows only when both allow it.
        Subscriptions.Add(GameConfig.ControlsActive.Subscribe(MovementJoystick.SetActive).AddTo(Object));
        // Both methods read the settings afresh, so the message itself is not needed.
        Receive<BRPlayerSettings>(_ =>
        {
            UpdateFireButtonActive();
            CheckDynamicMovementPadActivation();
        });
        // The stick is one of the controls that the layout places, so a saved layout moves it with the others.
        Receive<CustomHudUI>(_ =>
        {
            if (DebugSettings.LogsActive)
                Log.Info(HudLayoutSavedLine);
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The lock writes to the button and its ring in each frame, so it must not outlive them.
        _chatLock.Stop();
    }
}
