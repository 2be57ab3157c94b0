namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>A fight: moves and fires in the way that suits the weapon in hand.</summary>
public sealed class AIWarBehaviorBase : AIBehaviorBase, IStatListener
{
    public AIBehaviorAdditionBase[] Additions = [];

    /// <summary>In both arrays the last entry for the weapon's type wins, and the first serves every other weapon.</summary>
    public AIMovementBehaviorBase[] MovementBehaviorArray = [];
    public AIFireBehaviorBase[] FireBehaviorArray = [];
    public AIInventoryBehaviorBase AIInventoryBehaviorBase = new();
    public float ConsumableGrenadeSendChance = 50;
    public float ConsumableTacticalSendChance = 50;
    public AIMovementBehaviorBase? MovementBehavior { get; private set; }
    public AIFireBehaviorBase? FireBehavior { get; private set; }

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        AIInventoryBehaviorBase = Adopt(AIInventoryBehaviorBase);
        Additions = Adopt(Additions);
        MovementBehaviorArray = Adopt(MovementBehaviorArray);
        FireBehaviorArray = Adopt(FireBehaviorArray);
    }

    public override void Destroy()
    {
        DestroyAll([.. MovementBehaviorArray, .. FireBehaviorArray, AIInventoryBehaviorBase, .. Additions]);
        base.Destroy();
    }

    public void OnChangeWeapon() => ChangeBehaviorsWithWeapon(Enabled);

    protected override void OnEnableChange()
    {
        ChangeBehaviorsWithWeapon(Enabled);
        foreach (var addition in Additions)
            addition.EnableByChange(Enabled);
        if (!Enabled || !Stats.IsCompetitiveAI)
            return;
        if (Roll(ConsumableGrenadeSendChance))
            Mind.UseConsumable(SlotTypes.ConsumableGrenadeSlot);
        else if (Roll(ConsumableTacticalSendChance))
            Mind.UseConsumable(SlotTypes.ConsumableTacticalGrenadeSlot);
    }

    /// <summary>Leaving a fight switches its behaviours off even without a weapon in hand, so that none of them goes on fighting.</summary>
    public void ChangeBehaviorsWithWeapon(bool enabled)
    {
        var weapon = Inventory.EquippedWeapon?.WeaponData;
        if (enabled && weapon is null)
            return;
        MovementBehavior?.Enabled = false;
        FireBehavior?.Enabled = false;
        if (!enabled)
            return;
        MovementBehavior =
            Array.FindLast(MovementBehaviorArray, movement => Suits(movement.WeaponType)) ?? MovementBehaviorArray[0];
        FireBehavior = Array.FindLast(FireBehaviorArray, fire => Suits(fire.WeaponType)) ?? FireBehaviorArray[0];
        MovementBehavior.Enabled = true;
        FireBehavior.Enabled = true;

        bool Suits(WeaponTypes type) => type == weapon!.WeaponType || type == weapon.SubWeaponType;
    }
}
