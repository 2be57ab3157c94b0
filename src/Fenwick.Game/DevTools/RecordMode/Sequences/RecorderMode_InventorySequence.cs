/*
 * Carries out a single inventory action for the local player or a bot. StartSequence clears the
 * bomb of an earlier run, resolves the actor and branches on SequenceType. Immediate actions go
 * through Finish, which lets TotalTime pass before reporting completion, while a bot's throw and
 * the bomb plant are timed routines that report it themselves. TotalTime therefore has no effect
 * on those two.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>One weapon or item action of the actor: a reload, a switch, a throw, a plant.</summary>
public sealed class RecorderMode_InventorySequence : RecordMode_AbstractSequenceBase
{
    private const int Bomb = 21;
    /// <summary>
    /// Added up, a bot's item leaves the hand 0.5 + 0.25 = 0.75 seconds after the throw begins,
    /// starting 0.5 units ahead of it; a plant begins 1 second after the bomb is drawn.
    /// </summary>
    private const float DrawSeconds = 0.5f,
        PullSeconds = 0.25f,
        ThrowReach = 0.5f,
        BombDrawSeconds = 1;

    public InventorySequenceType SequenceType;
    public WeaponSkinData? TargetWeapon;
    public AttachmentData[] AttachmentDataArray = [];
    public SlotTypes TargetSlot;
    public PlayerStats? _targetStats;
    public bool DontUseArch = true;

    /// <summary>What a bot throws.</summary>
    public WeaponData? AIConsumable;

    /// <summary>-1 leaves a bot's throw to its own fuse.</summary>
    public float AIConsumableExplosionDelay = -1;
    public float BombPlantDuration = 2;
    public SceneObject? _bombReference;

    public bool IsConsumable =>
        SequenceType
            is InventorySequenceType.ThrowGrenade
                or InventorySequenceType.ThrowTactical
                or InventorySequenceType.UseMedkit
                or InventorySequenceType.UseAbility;

    public override SequenceTypes TypeOfSequence => SequenceTypes.Inventory;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        // Running the step again would otherwise leave the bomb of the previous run in the scene.
        if (_bombReference.Exists())
            _bombReference.Destroy();
        var actor = _targetStats = Actor;
        var inventory = actor.Inventory;
        switch (SequenceType)
        {
            case InventorySequenceType.Reload:
                // A weapon that refuses a reload, as with a full magazine, has ammo deducted first
                // so that the call below has something to refill.
                if (inventory.EquippedWeapon is { AmmoData: { CanReload: false } ammo })
                    ammo.DeductAmmo();
                inventory.Reload();
                Finish();
                break;
            case InventorySequenceType.Inspect:
                inventory.Inspect();
                Finish();
                break;
            case InventorySequenceType.WeaponChange:
                ChangeWeapon(actor);
                Finish();
                break;
            case InventorySequenceType.ThrowGrenade:
                // No Finish here or in the other consumable cases, since UseConsumable decides how
                // the step completes.
                UseConsumable(SlotTypes.ConsumableGrenadeSlot);
                break;
            case InventorySequenceType.ThrowTactical:
                UseConsumable(SlotTypes.ConsumableTacticalGrenadeSlot);
                break;
            case InventorySequenceType.UseMedkit:
                UseConsumable(SlotTypes.ConsumableMedkitSlot);
                break;
            case InventorySequenceType.UseAbility:
                UseConsumable(SlotTypes.ActiveAbilityCharacterSlot);
                break;
            case InventorySequenceType.Zoom:
                // Zoom and crouch go through the on-screen controls; without a canvas nothing is
                // pressed, but the step still takes its time and completes.
                ControllerCanvas.Instance?.OnAimButtonPressed();
                Finish();
                break;
            case InventorySequenceType.Crouch:
                ControllerCanvas.Instance?.OnCrouchButtonPressed();
                Finish();
                break;
            case InventorySequenceType.SlotChange:
                inventory.EquipWeapon(TargetSlot);
                Finish();
                break;
            case InventorySequenceType.PlantBomb:
                Run(PlantBomb(actor));
                break;
        }
    }

    private void Finish() => Run(FinishAfterTime());

    private IEnumerable<Wait> FinishAfterTime()
    {
        // With a TotalTime of zero, this frame still keeps completion out of the StartSequence
        // call.
        yield return Wait.Frame;
        yield return Wait.Seconds(TotalTime);
        CompleteSequence();
    }

    private void ChangeWeapon(PlayerStats actor)
    {
        // With no weapon set the actor keeps what he holds, and the step still runs its time.
        if (TargetWeapon is not { } skin)
            return;
        var weapon = skin.WeaponData;
        // Checked before anything is added, so a mismatch throws with the inventory unchanged.
        foreach (var attachment in AttachmentDataArray)
            if (attachment.Weapon.ID != weapon.ID)
                throw new InvalidOperationException($"{SequencerParent.WrongAttachmentError}{actor.Name} - {Name}");
        actor.Inventory.AddWeaponItem(
            new(
                weapon.ID,
                actor.PlayerId,
                1,
                skin.Index,
                [.. AttachmentDataArray.Select(attachment => attachment.ID)],
                new OwnerProfile(actor.PlayerId)
            )
        );
        actor.Inventory.EquipWeapon((int)weapon.ID);
    }

    /// <summary>For the local player the press itself belongs to the timed input; a bot draws, throws and puts away.</summary>
    private void UseConsumable(SlotTypes slot)
    {
        if (IsLocalPlayerSequence)
            Finish();
        else if (AIConsumable is not null)
            Run(Throw(Stats, AIConsumable));
    }

    private IEnumerable<Wait> Throw(PlayerStats bot, WeaponData consumable)
    {
        var item = new PlayerWeaponItem(consumable.ID, bot.PlayerId, 1, null, new OwnerProfile(bot.PlayerId));
        bot.Inventory.EquipWeapon(item);
        yield return Wait.Seconds(DrawSeconds);
        bot.Inventory.Shoot();
        yield return Wait.Seconds(PullSeconds);

        // A locked player takes precedence over a locked point, so an aim step on the bot also
        // decides where its throw goes.
        var aimedAt = Mind.LockedTarget?.TargetTransform.Position ?? Mind.LockRotationTarget;
        var direction = Direction(Mind.Transform.Position, aimedAt);
        // Falls back to the bot's own position when there is no weapon view to throw from.
        var hand = bot.Inventory.InventoryController?.EquippedWeaponView?.Transform.Position ?? Mind.Transform.Position;
        FenwickNetworkManager.Instance?.UseConsumable(hand + ThrowReach * direction, direction, item, bot.PlayerId);
        bot.Inventory.EquipWeapon(SlotTypes.Primary);
        // Completion comes before the fuse wait, so the track can go on to its next step while the
        // grenade is still out.
        CompleteSequence();

        if (AIConsumableExplosionDelay == -1)
            yield break;
        // Counted from the throw: a delay of 2 sends the explosion two seconds after the release.
        yield return Wait.Seconds(AIConsumableExplosionDelay);
        // Takes the first thrown view in the bot's list; if there is none, or it is no grenade,
        // nothing is sent.
        if (
            bot.Inventory.ThrowPlayerInGameInventoryWeaponViewList.FirstOrDefault()
            is ThrowPlayerInGameGrenadeInventoryWeaponView grenade
        )
            grenade.SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    private IEnumerable<Wait> PlantBomb(PlayerStats actor)
    {
        // Set before planting starts, so that the animation time matches the wait below.
        GameConfig.BombPlantAnimationTime = BombPlantDuration;
        actor.Inventory.AddWeaponItem(new(Bomb, actor.PlayerId, 1, null, new OwnerProfile(actor.PlayerId)));
        actor.Inventory.EquipWeapon(Bomb);
        yield return Wait.Seconds(BombDrawSeconds);

        // Read after the draw, so the bomb goes where the actor stands by then; without a
        // transform it goes to the origin.
        var at = FenwickNetworkManager.Instance?.GetTransform(actor.PlayerId)?.Position ?? Vector3.Zero;
        FenwickNetworkManager.Instance?.BombPlantStart(at, actor.PlayerId);
        actor.Inventory.PlayCustomAnimation();
        yield return Wait.Seconds(BombPlantDuration);

        // A planted bomb counts down by the bomb mode's rules, so there is none to leave outside it.
        if (RunningMatch.Mode.GetState<GameModeBombPlantedState>() is not null)
        {
            // The field lets a rerun of this step remove the bomb, while the list makes it known
            // to the recorder.
            _bombReference = PlantedBomb.Build(at).Object;
            RecorderMono.Instance?.CreatedObjectList.Add(_bombReference);
        }
        // The primary weapon is back in hand before the next step is started.
        actor.Inventory.EquipWeapon(SlotTypes.Primary);
        CompleteSequence();
    }
}
