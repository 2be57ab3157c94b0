/*
 * Carries a bot through a hit, from the shooter's report to its death, and runs its protection
 * after a spawn. A hit goes out through the hub as either damage or a kill, and the matching
 * Deserialize method carries out the result. The master alone reacts to damage and may still turn
 * it into a kill. Protection is a flag on the stats, ended by a timer or by the bot's first shot,
 * whichever comes first.
 */
namespace Fenwick.Game.Match.Bots.Brain;

// Being hit, dying, and the protection after a spawn.
public sealed partial class AIMind
{
    private RoutineHandle _ilvulnerability;

    public bool IlvulOn
    {
        get => Stats.IlvulOn;
        set => Stats.IlvulOn = value;
    }

    private static bool IsBombMode => Mode.Id == GameModeIdConverting.Defuse;

    /// <summary>
    /// Adds nothing of its own: the choice between damage and kill is made in Damage.
    /// </summary>
    public void ReceiveDamage(DamageCalculationStruct damage) => Damage(damage);

    /// <summary>Tells every client of a hit. Health changes when they hear it.</summary>
    public void Damage(DamageCalculationStruct damage)
    {
        ThirdPersonAnimatorController?.Hit();
        // Only a forecast, as nothing is subtracted here. With 30 left, a hit of 29 goes out as
        // damage and one of 30 as a kill.
        if (Stats.HealthAndArmor - Mode.DamageManager.GetDamage(damage) > 0)
            Hub.Serialize_Damage(damage);
        else
            Hub.Serialize_Kill(damage);
    }

    public void Deserialize_Shoot() => StopIlvul();

    /// <summary>
    /// With 50 left, two shooters who each deal 30 both forecast 20 and send damage; the master
    /// finds the bot dead after the second and sends the kill.
    /// </summary>
    public void Deserialize_Damage(DamageCalculationStruct damage)
    {
        AddRagdollForce(damage);
        if (!RunningMatch.IsMaster || (IsBombMode && Mode.CurrentGameModeState is GameModeFreezeState))
            return;
        var shooterId = damage.ShootData.ShooterID;
        if (PlayerStatManager.Instance.TryFind(shooterId) is { IsClone: false })
            DamagePerceptionSystem(shooterId);
        // Two shooters may each have thought that it would survive their hit.
        if (Stats.IsDead)
            Hub.Serialize_Kill(damage);
    }

    /// <summary>
    /// Movement, targets and behaviours are shut down before the death is announced, so that nobody
    /// who hears of it finds the bot still fighting. OnDeath is what starts the wait in
    /// AISpawnBehaviorBase, so without that call the bot does not come back by itself.
    /// </summary>
    public void Deserialize_Kill(DamageCalculationStruct damage)
    {
        AddRagdollForce(damage);
        var shot = damage.ShootData;
        Stats.ChangeArmorAndHealth(0);
        ClearTargeTCover();
        AIMovement.Stop();
        StopMovementSystem();
        ClearTargets(LostTargetReasons.SelfKilled, withTryingTargetCheck: false);
        BehaviorController!.Enabled = false;

        // The shooter may have left while the shot was under way; the kill then takes its team
        // from the shot, and listeners get null.
        var killer = PlayerStatManager.Instance.TryFind(shot.ShooterID);
        var kill = new PlayerKilldData(
            shot.ShooterID,
            killer?.PlayerTeamValue ?? shot.ShooterTeam,
            Id,
            Stats.PlayerTeamValue,
            shot.Weapon,
            UsingWeaponId,
            (byte)damage.BodyPart,
            Clock.Time - _timeOfSpawn,
            damage.AbilityType
        );
        EventManager.Send(EventPlayerKilled.Create(kill));
        AIMovement.ChangeAgentActivity(false);
        PlayerInGameCharacterItemRenderViewMono?.Kill(kill.IsVisibleToPlayer, kill.IsHeadShot);
        // In a round for the bomb the dead stay dead.
        if (!IsBombMode || Mode.CurrentGameModeState is GameModeWarmupState)
            foreach (var listener in StatListeners)
                listener.OnDeath(killer);
        StopConsumable();
    }

    public void Receiver_Shoot() => StopIlvul();

    public void StartIlvulnerability()
    {
        if (GameConfig.IsTrialGameMode)
            return;
        // A second spawn must not be cut short by the timer of the first.
        _ilvulnerability.Stop();
        SetInvulnerable(true);
        // A filmed bot is placed by its script and must be open to its cue at once.
        _ilvulnerability = RecorderMono.Instance is null
            ? Routine.After(Mode.GameModeSpawnSettings.InvulnerabilityTime, StopIlvul, owner: this)
            : Routine.Start(StopIlvulNextFrame(), owner: this);
    }

    private IEnumerable<Wait> StopIlvulNextFrame()
    {
        yield return Wait.Frame;
        StopIlvul();
    }

    /// <summary>
    /// Reached from the timer and from several shooting paths. The check lets the first call
    /// through and stops the rest, so the end is announced once.
    /// </summary>
    public void StopIlvul()
    {
        if (!Stats.IlvulOn)
            return;
        SetInvulnerable(false);
        _ilvulnerability = default;
    }

    /// <summary>
    /// The flag changes before the event goes out, so a handler that reads it sees the new state.
    /// Setting IlvulOn directly sends no event.
    /// </summary>
    private void SetInvulnerable(bool isOn)
    {
        Stats.IlvulOn = isOn;
        EventManager.Send(EventIlvulnerability.Create(false, Id, isOn));
    }

    /// <summary>
    /// Pushes the body part that was hit away from the shooter. A hit without a weapon, such as one
    /// that names none in its shot, pushes nothing.
    /// </summary>
    private void AddRagdollForce(DamageCalculationStruct damage)
    {
        if (damage.ShootData.Weapon is not { } weapon)
            return;
        var from = Hub.GetTransform(damage.ShootData.ShooterID)?.Position ?? Vector3.Zero;
        // A loop, where a search by condition would copy the whole hit into a closure on every hit.
        foreach (var router in AimAssistTarget.Routers)
            if (router.BodyPart == damage.BodyPart)
            {
                router
                    .GetBodyProfile()
                    ?.AddForce(weapon.WeaponData.RagdollForceMultiplier, (Transform.Position - from).Normalized);
                return;
            }
    }
}
