/*
 * Flags its holder's aim assist target as invisible when the item is initialised, and clears the
 * flag on that same target when the item despawns. Without a holder it changes nothing.
 */
namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>Makes its user a shimmer, which aim assist does not follow.</summary>
public sealed class ThrowPlayerInGameInvisibilityInventoryWeaponView : WornGadgetView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameInvisibilityInventoryWeaponView>(
        "invisibility",
        item =>
        {
            item.AddModel(null);
            item.LiveThrough("cloak");
            item._targetMaterial = GadgetLooks.Cloak;
        }
    );

    private AimAssistTarget? _hidden;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        if (Holder is not { } holder)
            return;
        holder.InvisibilityActive = true;
        holder.InvisibiltiyShootingLatency = item.GetAutoFireDelay(ThrowerStats.IsAiming);
        // Spread serves here as an activation time, not as a scatter of shots.
        holder.InvisibilityShootLatencyActivationTime = item.LevelData.Spread;
        // Kept so that despawning clears the target that was flagged, without looking the holder
        // up again.
        _hidden = holder;
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        if (_hidden.Exists())
            _hidden.InvisibilityActive = false;
    }
}
