namespace Fenwick.Game.Match.Hud.Death;

/// <summary>Shows a dead player his body, then his killer, then whoever he may watch. It also gives the view before the first spawn.</summary>
public sealed partial class KillcamCanvas : InGameCanvasBase
{
    public const string KILLCAM_CAMERA_TAG = "KILLCAM_CAMERA_TAG";
    private const float BodySeconds = 1,
        BombDelay = 0.5f,
        NextPlayerDelay = 0.25f;

    private KillcamOptions _killcamOptions = new();

    /// <summary>From the shot that killed to the first player watched.</summary>
    private float _waitBeforeWatchPlayerTime = 5;
    private Transform? _targetTransform;
    private int _currentPlayerId = PlayerStats.NoPlayer;
    private RoutineHandle _watchPlayerCoroutine;

    public static KillcamCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public KillcamView View { get; private set; } = null!;

    /// <summary>The player whom the camera follows while the local one waits, or none.</summary>
    public int WatchedPlayerId => View.Current == KillcamShot.Watching ? _currentPlayerId : PlayerStats.NoPlayer;
    private Transform? _mapWelcomeCameraTransform;

    public Transform? MapWelcomeCameraTransform => _mapWelcomeCameraTransform;
    public Transform WatchingTeamMateCameraTransform => View.Eye;

    private static CharacterNetwork? LocalCharacter => FenwickNetworkManager.Instance?.LocalPlayer;
    private static Transform? LocalBody => LocalCharacter?.PlayerInGameCharacterItemRenderView?.LowestSpineBone;

    public override void InitCanvas()
    {
        base.InitCanvas();
        if (Instance != this)
            Instance?.DestroyCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        SetCanvasActive(false);
        if (Stage.FindWithTag(MapScene.WelcomeCameraTag) is { } welcome)
            SetWelcomeCameraTransform(welcome.Transform);
        _killcamOptions = RunningMatch.Mode.KillCamOptions;
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventPlayerJoinTeam>(joined =>
        {
            if (IsLocal(joined.PlayerJoinTeamData.PlayerID))
                ResetCamera();
        });
        ResetCamera();
    }

    /// <summary>The map's own view, for a player who has no body to see from.</summary>
    public void SetWelcomeCameraTransform(Transform welcome) => _mapWelcomeCameraTransform = welcome;

    /// <summary>Each of these aims its view at the transform, or switches it off when there is none.</summary>
    public void SetBombCamera(Transform? target) => View.Aim(KillcamShot.Bomb, target);

    public void SetPlayerBodyCameraTarget(Transform? target) => View.Aim(KillcamShot.PlayerBody, target);

    public void SetKilledByCameraTarget(Transform? target) => View.Aim(KillcamShot.KilledBy, target);

    public void NextPlayer() => ChangeToPlayer(next: true);

    public void PreviousPlayer() => ChangeToPlayer(next: false);

    /// <summary>Back to the local player's body, or to the view of the map while he has none.</summary>
    public void ResetCamera()
    {
        if (LocalCharacter?.PlayerMainCameraTransform is { Object.ActiveInHierarchy: true })
            return;
        _watchPanel.Hidden();
        SetPlayerBodyCameraTarget(LocalBody);
        View.Aim(KillcamShot.Welcome, LocalBody is null ? _mapWelcomeCameraTransform : null);
        View.SwitchOff(KillcamShot.KilledBy, KillcamShot.Watching);
    }

    public void ChangeActivityOfAllCameras(bool active)
    {
        View.SwitchOff(Enum.GetValues<KillcamShot>());
        if (active)
            ResetCamera();
    }

    public void ShowSuicideCam(int victimId)
    {
        _uiParent.Hidden();
        _watchPanel.Hidden();
        SetBombCamera(_targetTransform = ModelOf(victimId)?.LowestSpineBone ?? LocalBody);
    }

    public void ShowKillCam(int killerId, PlayerWeaponItem weapon)
    {
        _uiParent.Hidden();
        _watchPanel.Hidden();
        // The first-person camera goes off in this frame, and something must be on screen whoever the killer was.
        ShowBody();
        if (
            FenwickNetworkManager.Instance?.HasTransform(killerId) != true
            || ModelOf(killerId) is not { } model
            || PlayerStatManager.Instance.TryFind(killerId) is not { } killer
        )
        {
            NextPlayer();
            return;
        }
        if (_killcamOptions.WatchAfterSnapShoot)
        {
            _watchPlayerCoroutine.Stop();
            _watchPlayerCoroutine = Routine.After(_waitBeforeWatchPlayerTime, NextPlayer, KILLCAM_CAMERA_TAG, Object);
        }
        (_currentPlayerId, _targetTransform) = (killerId, model.Transform);
        Run(MoveToKiller(killer));
        FillCard(killer, weapon);
    }

    private static PlayerInGameCharacterItemRenderViewMono? ModelOf(int playerId) =>
        AimAssistInGameSettings.Instance?.FindAimAssistTarget(playerId)?.PlayerInGameCharacterItemRenderViewMono;

    /// <summary>
    /// The move to the killer and the bomb's view end at a respawn too: running on, they would take the view from the
    /// player's own eyes after he is back in play.
    /// </summary>
    private void Run(IEnumerable<Wait> steps) => Routine.Start(steps, KILLCAM_CAMERA_TAG, Object);

    private void ShowBody()
    {
        SetPlayerBodyCameraTarget(LocalBody);
        View.SwitchOff(KillcamShot.KilledBy, KillcamShot.Watching);
    }

    private IEnumerable<Wait> MoveToKiller(PlayerStats killer)
    {
        if (
            LocalPlayer!.EquippedArmorItem?.Values.Any(armour =>
                armour is { HasAbility: true, Ability.ActivationType: AbilityActivationTypes.OnDeath }
            ) == true
        )
        {
            yield return Wait.Seconds(BombDelay);
            SetBombCamera(ModelOf(LocalPlayer.PlayerId)?.Transform ?? LocalBody);
        }
        yield return Wait.Seconds(BodySeconds);
        View.SwitchOff(KillcamShot.Bomb);
        if (!killer.IsLocal && !killer.IsEnemyToLocalPlayer)
            yield break;
        if (!killer.IsLocal)
            SetKilledByCameraTarget(_targetTransform);
        _uiParent.Hidden(false);
    }

    /// <summary>The fallen stay in view a moment; the next player is chosen once the kill has been counted everywhere.</summary>
    private IEnumerable<Wait> LeaveTheFallen()
    {
        yield return Wait.Seconds(BodySeconds);
        yield return Wait.Frame;
        _targetTransform = null;
        View.SwitchOff(KillcamShot.KilledBy);
        yield return Wait.Frame;
        yield return Wait.Seconds(NextPlayerDelay);
        NextPlayer();
    }

    private void ChangeToPlayer(bool next)
    {
        var candidates = PlayerStatManager.Instance.PlayerStatList.FindAll(player =>
            player is { Disabled: false, IsDead: false }
            && (_killcamOptions.CanWatchEverybody || player.PlayerTeamValue == LocalPlayer?.PlayerTeamValue)
            && AimAssistInGameSettings.Instance?.FindAimAssistTarget(player.PlayerId)
                is { IsDead: false, PlayerInGameCharacterItemRenderViewMono: not null }
        );
        if (candidates.Count == 0)
        {
            ResetCamera();
            return;
        }
        var position = candidates.FindIndex(player => player.PlayerId == _currentPlayerId) + (next ? 1 : -1);
        ApplyPlayer(candidates[position < 0 ? candidates.Count - 1 : position % candidates.Count]);
    }

    private void ApplyPlayer(PlayerStats player)
    {
        (_currentPlayerId, _targetTransform) = (player.PlayerId, ModelOf(player.PlayerId)!.Transform);
        View.Aim(KillcamShot.Watching, _targetTransform);
        View.SwitchOff(KillcamShot.KilledBy, KillcamShot.Bomb, KillcamShot.Welcome);
        _watchedNameText.Text = player.Name.AsPlayerName();
        _uiParent.Hidden();
        _watchPanel.Hidden(false);
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        if (IsLocal(kill.VictimID))
        {
            SetCanvasActive(true);
            if (kill.Weapon is { } weapon)
                ShowKillCam(kill.KillerID, weapon);
            else
                ShowSuicideCam(kill.VictimID);
        }
        if (kill.VictimID == _currentPlayerId && _killcamOptions.WatchAfterSnapShoot)
            Run(LeaveTheFallen());
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;
        Routine.Stop(KILLCAM_CAMERA_TAG);
        _currentPlayerId = PlayerStats.NoPlayer;
        SetCanvasActive(false);
        ChangeActivityOfAllCameras(false);
    }

    private void FillCard(PlayerStats killer, PlayerWeaponItem weapon)
    {
        _upgradableItemKillCamUIHolder.Hidden(killer.IsLocal);
        _duelPanel.Hidden(killer.IsLocal);
        if (killer.IsLocal)
        {
            _killerPlayerNameText.Text = Loc.Text("FW_InGame/Suicide");
            return;
        }
        _killerPlayerNameText.Text = killer.Name.AsPlayerName();
        _tSideKillText.Text = $"{LocalPlayer!.GetIndividualKillCount(killer.PlayerId)}";
        _ctSideKillText.Text = $"{killer.GetIndividualKillCount(LocalPlayer.PlayerId)}";
        InitilizeUpgradableItemKillCamUItems(killer, weapon);
    }

    /// <summary>A piece that the killer lacks hides its card, so that no card shows what an earlier killer wore.</summary>
    private void InitilizeUpgradableItemKillCamUItems(PlayerStats killer, PlayerWeaponItem weapon)
    {
        _upgradableItemUIInGameWeapon.Show(weapon);
        _upgradableItemUIInGameCharacter.Show(killer.EquippedCharacterItem);
        _upgradableItemUIInGameHelmet.Show(killer.EquippedHelmetItem);
        _upgradableItemUIInGameHeadArmor.Show(killer.EquippedArmorItem?.GetValueOrDefault(ArmorTypes.Head));
        _upgradableItemUIInGameBodyArmor.Show(killer.EquippedArmorItem?.GetValueOrDefault(ArmorTypes.Body));
        _upgradableItemUIInGameLegArmor.Show(killer.EquippedArmorItem?.GetValueOrDefault(ArmorTypes.Leg));
    }
}
