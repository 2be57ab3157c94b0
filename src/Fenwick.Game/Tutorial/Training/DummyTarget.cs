/*
 * Lets a training figure take part in a match as a player. SetUp waits for the map, creates a
 * player record, registers this component to receive that record's network calls, and asks for a
 * spawn. Hits enter through ReceiveDamage, go out through the network manager, and show their
 * effect in the Deserialize methods. A kill lays the figure down and starts a wait, after which
 * the master asks for the next spawn. The record is missing until SetUp has created it, so code
 * that can run earlier checks for null.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Tutorial.Training;

/// <summary>
/// A training figure that the match takes for a player: it has a record, is hit, dies and comes back through the same
/// calls as anyone, and falls over and stands up to show it. A beginner who leaves one standing for a while gets aim
/// assist.
/// </summary>
public sealed partial class DummyTarget : Component, IDamageReceiver, IStatsNetworkDeserializer
{
    private const int ArmourId = 24;
    private const byte ArmourLevel = 15;
    private const int HighestId = 30;
    private const int VictimWeapon = 1;
    private const int NameLength = 20;
    private const string h_isDown = "IsDown";
    private const string h_damageAnimation = "DummyTargetGetDamage";

    public RaycastTriggerHolderMono _raycastTriggerHolder = null!;

    /// <summary>
    /// Null until SetUp has created the record, in spite of the non-null type. ReceiveDamage,
    /// OnShot and OnDestroy test for that.
    /// </summary>
    [RunTime]
    private PlayerStats _stats = null!;
    public AimAssistTarget _aimAssistTarget = null!;
    public Animator _animator = null!;
    public DummyModel Model = null!;

    /// <summary>Seconds until it stands up again; -1 for never.</summary>
    public float _spawnTime = 5;
    public PlayerTeam _team = PlayerTeam.RedTeam;

    /// <summary>Metres a second along its facing; 0 keeps it still.</summary>
    public float speed = 4;

    /// <summary>Seconds of travel before it turns back.</summary>
    public float distanceToSides = 1;
    public float _healthModifier = 0.2f;
    public bool _spawnAtStart = true;

    /// <summary>A term.</summary>
    public string _name = "FW_Tutorial/Dummy";

    /// <summary>Outlines the figure while it stands as an enemy of the local player, and glows as it stands up.</summary>
    public ThirdPersonViewHighlightControllerMono _thirdPersonViewHighlighController = null!;

    [RunTime]
    private RoutineHandle _noobAimAssistCoroutine;

    [RunTime]
    private float _timePassed;
    public AudioComponent? _deathSound = AudioComponent.Of("match/badge");
    public AudioComponent? _spawnSound = AudioComponent.Of("match/ready");

    public PlayerStats Stats => _stats;

    /// <summary>
    /// Leaves health alone and only chooses which message to send. With 100 health and armour
    /// together, 60 damage leaves 40 and goes out as damage; 100 leaves 0 and goes out as a kill.
    /// </summary>
    public void ReceiveDamage(DamageCalculationStruct damage)
    {
        if (FenwickNetworkManager.Instance is not { } network || _stats is null)
            return;
        var amount = RunningMatch.Mode.DamageManager.GetDamage(damage);
        if (_stats.HealthAndArmor - amount > 0)
            network.Serialize_Damage(damage);
        else
            network.Serialize_Kill(damage);
    }

    /// <summary>
    /// An explosive hit becomes a kill even when health is left, so a grenade fells the dummy
    /// whatever its damage. Other hits that leave it alive only play the animation.
    /// </summary>
    public void Deserialize_Damage(DamageCalculationStruct damage)
    {
        if (_stats.IsDead || damage.ShootData.Weapon?.WeaponData.DamageType == DamageTypes.Explode)
            FenwickNetworkManager.Instance?.Serialize_Kill(damage);
        else
            _animator.Play(h_damageAnimation);
    }

    /// <summary>
    /// Lays the figure down first, then announces the kill. A shooter with no player record is
    /// reported with team None.
    /// </summary>
    public void Deserialize_Kill(DamageCalculationStruct damage)
    {
        Kill();
        var players = PlayerStatManager.Instance;
        var shooter = damage.ShootData.ShooterID;
        EventManager.Send(
            EventPlayerKilled.Create(
                new(
                    shooter,
                    players.TryFind(shooter)?.PlayerTeamValue ?? PlayerTeam.None,
                    _stats.PlayerId,
                    _stats.PlayerTeamValue,
                    damage.ShootData.Weapon,
                    VictimWeapon,
                    (byte)damage.BodyPart,
                    0,
                    damage.AbilityType
                )
            )
        );
    }

    /// <summary>
    /// Reverses what Kill did: the figure rises and its triggers work again. Health is refilled
    /// here, which the first spawn also relies on, since SetUp leaves it at 0.
    /// </summary>
    public void Deserialize_Spawn(byte spawnPointId, float timeStamp)
    {
        SoundSettings.Instance.PlaySound(_spawnSound, Transform.Position);
        _animator.SetBool(h_isDown, false);
        _stats.ResetHealth();
        _raycastTriggerHolder.ChangeTriggerActivity(true);
        // Stops the previous countdown before a new one starts, so that repeated spawns do not
        // leave several running.
        _noobAimAssistCoroutine.Stop();
        if (!TutorialSettings.Finished)
            _noobAimAssistCoroutine = Routine.After(
                TutorialSettings.NOOBS_AIM_ASSIST_ACTIVATION_IN_SECONDS,
                HelpTheBeginner,
                tag: RunningMatch.RoutineTag
            );
    }

    protected override void OnCreate() => EventManager.RegisterHandler<EventPlayerShoot>(OnShot);

    protected override void OnStart() => Routine.Start(SetUp(), owner: this);

    /// <summary>
    /// Paces back and forth by time, not by position. At speed 4 and a travel time of 1, it goes
    /// about 4 metres forward and then about 4 back.
    /// </summary>
    protected override void OnUpdate()
    {
        if (speed == 0)
            return;
        Transform.Position += Transform.Forward * Clock.Delta * speed;
        _timePassed += Clock.Delta;
        if (_timePassed < distanceToSides)
            return;
        _timePassed = 0;
        // Flipping the sign reverses the walk without turning the figure, so it goes backwards on
        // every second leg.
        speed = -speed;
    }

    protected override void OnDestroy()
    {
        // Must name the same handler that OnCreate registered, or events would keep reaching a
        // destroyed dummy.
        EventManager.UnregisterHandler<EventPlayerShoot>(OnShot);
        if (_stats is not null)
            FenwickNetworkManager.Instance?.AllTransformList.Remove(_stats.PlayerId);
    }

    // Both stay once given: a player who needed them keeps them.
    private static void HelpTheBeginner()
    {
        QualityManager.Instance.GameplaySettings.AutoAimEnabled = true;
        GameConfig.NoobModeActive = true;
    }

    private IEnumerable<Wait> SetUp()
    {
        // Keeps the figure lying down during the wait below; Deserialize_Spawn raises it.
        _animator.SetBool(h_isDown, true);
        // Looks again once a second until both the aim assist settings and the map are there.
        while (AimAssistInGameSettings.Instance is null || !GameConfig.MapLoaded)
            yield return Wait.Seconds(1);

        var players = PlayerStatManager.Instance;
        // Read before Create, and used for both the name and the id. With 3 players present, the
        // dummy is number 3 and gets id 27. Two dummies get different ids only if the count has
        // changed between their set-ups.
        var count = players.TotalPlayerCount;
        var name = $"{Loc.Text(_name)} {count}";
        var profile = new PlayerPlayfabData(name, null);
        profile.InitializePlayerInfo(name, null, Clock.UtcNow, name, name, "", 0, 0, 0, 0, 0, 0, false);
        profile.AddArmorToInventory(new(ArmourId, ArmourLevel));
        profile.SetEquippedArmor(ArmourId);
        // Takes the first character listed, so the list must not be empty.
        var character = InventorySettings.Instance.AllCharacterData[0].ID;
        profile.AddCharacterToInventory(new(character, 1));
        profile.SetEquippedCharacter(character);
        // The prefix is 14 characters long, so the record's nick keeps at most 6 of the object's
        // name: "Dummy_Left" becomes "DummyTarget : Dummy_". The object itself is later given the
        // uncut text.
        var nick = "DummyTarget : " + Object.Name;
        _stats = players.Create(HighestId - count, profile, nick[..Math.Min(nick.Length, NameLength)], false, false)!;
        _stats.ChangeTeam(_team, resetData: false);
        _stats.MaxHealth = AIRemoteConfigSettings.Instance.AITutorialTargetHealth;
        _stats.HealthModifier = _healthModifier;
        // Comes after the record is stored, because the Deserialize methods use it without a null
        // check.
        _stats.StatDeserializerList.Add(this);

        Object.Name = nick;
        _raycastTriggerHolder.InitializeRaycastTriggerHolder(this);
        _aimAssistTarget.Stats = _stats;
        _aimAssistTarget.PlayerID = _stats.PlayerId;
        _thirdPersonViewHighlighController.InitializeStats(_stats);
        _stats.IlvulOn = false;
        _stats.IsAI = _stats.IsAIDefault = true;
        // Keyed by player id; OnDestroy removes the same entry.
        FenwickNetworkManager.Instance?.AllTransformList[_stats.PlayerId] = Transform;
        (_stats.Health, _stats.Armor) = (0, 0);
        // The record starts at zero health. A spawn message fills it and raises the figure;
        // without one the dummy stays down with its triggers off, so it cannot be hit until
        // something spawns it.
        if (_spawnAtStart)
            FenwickNetworkManager.Instance?.Serialize_Spawn(_stats, 0);
        else
            _raycastTriggerHolder.ChangeTriggerActivity(false);
    }

    private void Kill()
    {
        _animator.SetBool(h_isDown, true);
        // Switched off at once, so that shots at the fallen figure do not count as further hits.
        _raycastTriggerHolder.ChangeTriggerActivity(false);
        // Zero still brings the dummy back, with no delay; only a negative time keeps it down.
        if (_spawnTime >= 0)
            Routine.Start(StandUpLater(), owner: this);
        _noobAimAssistCoroutine.Stop();
        SoundSettings.Instance.PlaySound(_deathSound, Transform.Position);
    }

    private IEnumerable<Wait> StandUpLater()
    {
        yield return Wait.Seconds(_spawnTime);
        // Only the master sends the spawn, so several clients running this wait do not each send
        // one. The role is checked after the wait, so whoever is master by then does it.
        if (FenwickNetworkManager.Instance is { IsMaster: true } network)
            network.Serialize_Spawn(_stats, 0);
    }

    /// <summary>A thrown grenade on the course reaches every dummy, wherever it lands.</summary>
    private void OnShot(EventPlayerShoot shot)
    {
        // The comparison with true also rejects a shot without a weapon. Outside the tutorial map,
        // consumables do nothing through this path.
        if (
            _stats is null
            || shot.ShootData.Weapon?.WeaponData.IsConsumable != true
            || GameModeSettings.Instance.SelectedGameModeType != GameModeIdConverting.TutorialMap
        )
            return;
        // Made up as a torso hit with no distance test, then sent along the same path as a real
        // one.
        ReceiveDamage(
            new()
            {
                ShootData = shot.ShootData,
                BodyPart = BodyParts.Torso,
                DamageSourcePosition = shot.ShootData.Origin,
                AbilityType = AbilityTypes.None,
                TargetPlayerId = _stats.PlayerId,
            }
        );
    }
}
