/*
 * Takes a character through damage, death and respawn. ReceiveDamage only chooses between a damage
 * and a kill message; the Deserialize methods act on what arrives. A kill fills _playerKillData
 * and is then shown by DieLocally on the player's own client, or directly on the model elsewhere.
 * The kill event waits a frame, guarded by _isKillWaiting, unless SendWaitingKill is called
 * sooner. A spawn brings the model back and, in most modes, starts a timed invulnerability.
 */
namespace Fenwick.Game.Match.Combat.Network;

// Being hit, dying and coming back.
public sealed partial class CharacterNetwork
{
    /// <summary>
    /// Kept apart from the inventory so that the kill event can name the victim's weapon.
    /// </summary>
    private int _playerLastEquippedWeaponId;
    private float _timeOfSpawn;
    /// <summary>
    /// Set only by a death on a client that does not own the player; null means that a spawn has no
    /// teleport to anticipate.
    /// </summary>
    private int? _teleportKeyAtDeath;
    private RoutineHandle _enumeratorShieldOn;
    private PlayerKilldData _playerKillData;
    /// <summary>
    /// Tells whether _playerKillData is still unsent; the data itself stays after sending.
    /// </summary>
    private bool _isKillWaiting;

    /// <summary>Damage that no shot caused, such as a fall, and for which the local player answers.</summary>
    public static DamageCalculationStruct GetLocalDamageCalculation(int targetPlayerId)
    {
        var local = PlayerStatManager.Instance.Find(Manager.LocalPlayerID);
        return new()
        {
            ShootData = new(local.PlayerId, local.PlayerTeamValue, local.Inventory.EquippedWeapon),
            TargetPlayerId = targetPlayerId,
        };
    }

    /// <summary>
    /// Changes no health itself. Damage equal to what is left kills: 30 - 30 is not above 0, while
    /// 31 - 30 sends ordinary damage.
    /// </summary>
    public void ReceiveDamage(DamageCalculationStruct damage)
    {
        var serializer = _statsNetworkSerializer ?? Manager;
        if (Stats.HealthAndArmor - Mode.DamageManager.GetDamage(damage) > 0)
            serializer?.Serialize_Damage(damage);
        else
            serializer?.Serialize_Kill(damage);
    }

    public void ReceiveLocalPlayerDamage(DamageCalculationStruct damage)
    {
        // Damage is dropped while the local player's controls are off.
        if (GameConfig.ControlsActive.Value)
            ReceiveDamage(damage);
    }

    public void Deserialize_EquipWeapon(PlayerWeaponItem weapon) => _playerLastEquippedWeaponId = weapon.WeaponId;

    public void Deserialize_Damage(DamageCalculationStruct damage)
    {
        if (CharacterInstantiated)
            ThirdPersonAnimatorController!.Hit();
        AddRagdollForce(damage.ShootData.ShooterID, damage.ShootData.Weapon, damage.BodyPart);
        if (!IsMine)
            return;
        if (FirstPersonViewHolderMono.Exists())
        {
            var controller = FirstPersonViewHolderMono.FPSController;
            SoundSettings.Instance?.PlayCharacterSound(
                controller.FpHitSound,
                controller.Transform.Position,
                Stats.EquippedCharacterItem?.CharacterData
            );
        }

        // Two shooters may each have thought that he would survive their hit.
        if (Stats.IsDead)
            Manager.Serialize_Kill(damage);
    }

    public void Deserialize_Kill(DamageCalculationStruct damage)
    {
        var shot = damage.ShootData;
        var isHeadShot = damage.BodyPart == BodyParts.Head;
        // Must come before the model is killed, because it fills the _playerKillData whose
        // visibility is read below.
        Event_PlayerKilledSend(
            shot.ShooterID,
            shot.ShooterTeam,
            PlayerID,
            Stats.PlayerTeamValue,
            shot.Weapon,
            _playerLastEquippedWeaponId,
            (byte)damage.BodyPart,
            damage.AbilityType
        );
        AddRagdollForce(shot.ShooterID, shot.Weapon, damage.BodyPart);
        if (IsMine)
        {
            // The owner's client leaves here, so it notes no teleport key and its model waits for
            // DieLocally.
            Routine.Start(DieLocally(isHeadShot), owner: this);
            return;
        }
        _teleportKeyAtDeath = _networkTransform.Data.TeleportKey;
        Model?.Kill(_playerKillData.IsVisibleToPlayer, isHeadShot);
        Model?.ChangeRenderActivation(true);
    }

    public void Deserialize_Spawn(byte spawnPointId, float timeStamp)
    {
        _timeOfSpawn = Clock.Time;
        // Poses are shown a little late, so he would first stand up where he fell.
        if (_teleportKeyAtDeath is { } key && SpawnPointsHolder.IsLoaded)
        {
            var point = Mode.GameModeSpawnSettings.GetSpawnPointByID(spawnPointId).PointTransform;
            _networkTransform.AnticipateTeleport(key, point.Position, point.Rotation);
        }
        // Cleared even when unused, so that a key from this death cannot serve a later spawn.
        _teleportKeyAtDeath = null;
        // Hides the body that DieLocally made visible, since the player looks through his own eyes
        // again.
        if (IsFirstPerson)
            Model?.ChangeRenderActivation(false);
        Model?.Respawn();
        if (Mode.Id is not (GameModeIdConverting.Defuse or GameModeIdConverting.TutorialMap))
            StartInvulnerability();
        // Gives the new life a starting value in case he dies before another equip arrives.
        if (Stats.Inventory.EquippedWeapon is { } weapon)
            _playerLastEquippedWeaponId = weapon.WeaponId;
    }

    public void StartInvulnerability()
    {
        // An older timer would cut the new protection short: with 3 s of protection and a restart
        // after 2 s, it would end 1 s later instead of 3.
        _enumeratorShieldOn.Stop();
        _enumeratorShieldOn = Routine.Start(Protect(), owner: this);

        IEnumerable<Wait> Protect()
        {
            yield return Wait.Frame;
            SetInvulnerable(true);
            yield return Wait.Seconds(Mode.GameModeSpawnSettings.InvulnerabilityTime);
            StopIlvul();
        }
    }

    public void StopIlvul()
    {
        // A shot may already have ended the protection and sent its event, so the timer then has
        // nothing left to tell.
        if (Stats.IlvulOn)
            SetInvulnerable(false);
    }

    private void SetInvulnerable(bool isOn)
    {
        Stats.IlvulOn = isOn;
        EventManager.Send(EventIlvulnerability.Create(IsMine, PlayerID, isOn));
    }

    /// <summary>
    /// Tells of the death a frame later, so that the kill is counted outside the damage handlers that caused it. A
    /// second death within that frame replaces the first, which is then never told: a player dies once.
    /// </summary>
    public void Event_PlayerKilledSend(
        int killerId,
        PlayerTeam killerTeam,
        int victimId,
        PlayerTeam victimTeam,
        PlayerWeaponItem? weapon,
        int victimWeaponId,
        byte bodyPart,
        AbilityTypes abilityType
    )
    {
        // The time alive is worked out here, before a respawn can move _timeOfSpawn: a spawn at 50
        // and a death at 62.5 give 12.5.
        _playerKillData = new(
            killerId,
            killerTeam,
            victimId,
            victimTeam,
            weapon,
            victimWeaponId,
            bodyPart,
            Clock.Time - _timeOfSpawn,
            abilityType
        );
        _isKillWaiting = true;
        // Runs under the match's tag rather than with this character as owner, unlike the other
        // routines here. If SendWaitingKill has been called meanwhile, the routine finds the flag
        // cleared and sends nothing.
        Routine.Start(SendKillNextFrame(), RunningMatch.RoutineTag);

        IEnumerable<Wait> SendKillNextFrame()
        {
            yield return Wait.Frame;
            SendWaitingKill();
        }
    }

    /// <summary>
    /// Tells at once of a kill that still waits for its frame. The last kill and the end of the match can arrive in one
    /// frame, and the match must be settled with that kill counted.
    /// </summary>
    public void SendWaitingKill()
    {
        if (!_isKillWaiting)
            return;
        // Cleared before sending, so a handler that calls back into this method cannot send the
        // same kill twice.
        _isKillWaiting = false;
        EventManager.Send(EventPlayerKilled.Create(_playerKillData));
    }

    /// <summary>
    /// Swaps the first-person view for the body a frame after the kill. The body is made visible
    /// before Kill is called on it, and the first argument is always true here, where other clients
    /// pass the visibility from the kill data.
    /// </summary>
    private IEnumerable<Wait> DieLocally(bool isHeadShot)
    {
        yield return Wait.Frame;
        VibrationSettings.Instance?.Vibrate("LocalPlayerDeath");
        EventManager.Send(EventLocalPlayerAimChange.Create(Stats.IsAiming));
        FirstPersonViewHolderMono?.Object.SetActive(false);
        HideCrossHair();
        Stats.IsAiming = false;
        // Without a model only the first-person side is put away.
        if (Model is not { } model)
            yield break;
        model.ChangeRenderActivation(true);
        ThirdPersonAnimatorController!.Object.SetActive(true);
        model.Kill(true, isHeadShot);
    }

    /// <summary>
    /// Pushes only the body part that was hit, away from the shooter: a shooter at (0, 0, 0) and a
    /// victim at (0, 0, 5) give the direction (0, 0, 1). Damage without a weapon pushes nothing,
    /// nor does a part with no matching profile.
    /// </summary>
    private void AddRagdollForce(int shooterId, PlayerWeaponItem? weapon, BodyParts bodyPart)
    {
        if (weapon is null || !CharacterInstantiated)
            return;
        // When the shooter's transform is gone, the direction is taken from the world's origin.
        var from = Manager.GetTransform(shooterId) is { } shooter && shooter.Exists() ? shooter.Position : Vector3.Zero;
        _thirdPersonViewHolder!
            .AimAssistTarget.Routers.Select(router => router.GetBodyProfile())
            .FirstOrDefault(profile => profile?.BodyPart == bodyPart)
            ?.AddForce(weapon.WeaponData.RagdollForceMultiplier, (Transform.Position - from).Normalized);
    }
}
