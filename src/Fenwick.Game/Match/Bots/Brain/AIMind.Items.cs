namespace Fenwick.Game.Match.Bots.Brain;

// Grenades, medkits and the character's ability.
public sealed partial class AIMind
{
    private const float USE_MEDKIT_HP_THRESHOLD = 0.6f;
    private const float FollowThroughSeconds = 0.25f;
    private const float RestBetweenItems = 2;

    private readonly HashSet<SlotTypes> _usedSlotlist = [];
    private bool _isUsingConsumable;
    private RoutineHandle _consumableRoutine;
    private RoutineHandle _chargeRoutine;
    private AimAssistTarget? _aiTarget;

    private float _abilityProgress;

    public float AbilityProgress
    {
        get => _abilityProgress;
        set => _abilityProgress = value;
    }
    public bool IsAbilityReady { get; private set; }

    // A view without a throw of its own lets the item go after a moment, rather than leaving it in the bot's hand.
    private float SecondsToLeaveHand =>
        Inventory.InventoryController?.EquippedWeaponView
            is ThirdPersonPlayerInGameInventoryWeaponView { TpShootClip: { } clip } view
            ? view.FrameToConsume / clip.FrameRate
            : FollowThroughSeconds;

    /// <summary>Each slot gets one try in a life. Returns whether the use has begun.</summary>
    public bool UseConsumable(SlotTypes slot)
    {
        if (
            _isUsingConsumable
            || !_usedSlotlist.Add(slot)
            || !Inventory.HasSlot(slot)
            || Inventory.EquippedWeapon is { WeaponData.IsConsumable: true }
        )
            return false;
        _consumableRoutine = Routine.Start(Using(slot), owner: this);
        return true;
    }

    public void ClearConsumableUsage()
    {
        _usedSlotlist.Clear();
        _isUsingConsumable = false;
    }

    /// <summary>Breaks off a throw.</summary>
    public void StopConsumable()
    {
        _consumableRoutine.Stop();
        ThirdPersonAnimatorController?.ChangeAimTargetAddition(0);
    }

    /// <summary>Picks whom the next gadget goes after.</summary>
    public void FindRandomEnemyPlayer()
    {
        if (
            AimAssistInGameSettings.Instance?.AimAssistTargets.FindAll(body =>
                body != AimAssistTarget && !body.IsFriend(Stats.PlayerTeamValue) && !body.IsDead
            ) is
            { Count: > 0 } enemies
        )
            _aiTarget = Rng.Pick(enemies);
    }

    public void StartAbilitCooldown()
    {
        _chargeRoutine.Stop();
        (IsAbilityReady, AbilityProgress) = (false, 0);
        // A level may hold an active ability that the character does not carry; such a bot never becomes ready.
        if (Stats.EquippedCharacterItem is { HasActiveAbility: true, ActiveAbility: AbstractActiveAbility ability })
            _chargeRoutine = Routine.Start(Charge(ability), owner: this);
    }

    private IEnumerable<Wait> Charge(AbstractActiveAbility ability)
    {
        var multiplier = RemoteConfigSettings.Instance.ControllingData.ActiveAbilityTimeFillMultiplier;
        while ((AbilityProgress += Clock.Delta * multiplier) < ability.FillTarget)
            yield return Wait.Frame;
        IsAbilityReady = true;
    }

    private IEnumerable<Wait> Using(SlotTypes slot)
    {
        if (!GameConfig.ControlsActive.Value)
            yield break;
        _isUsingConsumable = true;
        Inventory.EquipWeapon(slot);
        if (slot == SlotTypes.ActiveAbilityCharacterSlot)
            StartAbilitCooldown();
        var lob = slot == SlotTypes.ConsumableMedkitSlot ? 0 : Rng.Range(-5, -15);
        ThirdPersonAnimatorController!.ChangeAimTargetAddition(lob);
        var item = Inventory.EquippedWeapon!;
        yield return Wait.Seconds(item.LevelData.DeployTime - 2 * Clock.Delta);

        if (!GameConfig.ControlsActive.Value)
            yield break;
        // Smoke, or a mode that hands out weapons, may have put something else in the hand by now.
        if (Inventory.EquippedWeapon == item)
        {
            Inventory.Shoot();
            if (Inventory.EquippedWeapon is null)
                yield break;
            yield return Wait.Seconds(SecondsToLeaveHand);
            Consume(lob);
            yield return Wait.Frame;
            if (item.WeaponData.AIEquipToPrimaryDelay > 0)
                yield return Wait.Seconds(item.WeaponData.AIEquipToPrimaryDelay);
            SwitchToPrimaryWeapon();
            yield return Wait.Seconds(FollowThroughSeconds);
        }
        ThirdPersonAnimatorController.ChangeAimTargetAddition(0);
        yield return Wait.Seconds(RestBetweenItems);
        _isUsingConsumable = false;
    }

    /// <summary>Throws what is in hand at an enemy drawn at random.</summary>
    /// <param name="rotationRandomneds">Degrees; negative is upwards.</param>
    public void Consume(float rotationRandomneds)
    {
        // A switch made elsewhere while the item winds up can put a gun back in the hand. A gun is never thrown: the
        // launcher's network template is its rocket's trace, not a thrown item.
        if (
            Stats.IsDead
            || !RunningMatch.IsMaster
            || Inventory.EquippedWeapon is not { WeaponData.IsConsumable: true } item
        )
            return;
        FindRandomEnemyPlayer();
        var aim = GetCalculatedShootDirection;
        var direction =
            Quaternion.CreateFromAxisAngle(
                Vector3.Cross(Vector3.Up, aim).Normalized,
                float.DegreesToRadians(rotationRandomneds)
            ) * aim;
        Hub.UseConsumable(
            _thirdPersonViewHolder.EyePosition.Position,
            direction,
            item,
            Id,
            _aiTarget.Exists() ? _aiTarget.Transform.Position : Vector3.Zero
        );
    }

    /// <summary>Takes the gun back after an item, falling back to any gun the bot has.</summary>
    public void SwitchToPrimaryWeapon()
    {
        if (!Stats.IsDead)
            Inventory.EquipFirstAvaibleWeapon();
    }

    // Not while the bot is busy at an objective: a medkit in hand would break off a plant or a defuse.
    private void CheckHealthAndUseMedkit()
    {
        if (
            BehaviorController is null
            || BehaviorController.BehaviorState == AIBehaviorController.BehaviorStates.War
            || _isUsingConsumable
            || Stats is null
            || Stats.IsDead
            || BehaviorController.CurrentObjectiveBehavior is { ISBusyState: true }
            || GameConfig.IsTrialGameMode
            || Inventory.GetSlotWeapon(SlotTypes.ConsumableMedkitSlot) is not { } medkit
        )
            return;
        if (
            medkit.LevelData.RestoreStat?.Value < Stats.MaxHealthAndArmor - Stats.HealthAndArmor
            || Stats.HealthAndArmorAmount < USE_MEDKIT_HP_THRESHOLD
        )
            UseConsumable(SlotTypes.ConsumableMedkitSlot);
    }
}
