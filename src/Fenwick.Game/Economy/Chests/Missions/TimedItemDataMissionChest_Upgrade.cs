/*
 * Listens for the three upgrade events and turns each into one step of progress, which the base
 * class keeps and checks against the goals.
 */
namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>Fills by one with each upgrade of a weapon, a piece of armour or a character.</summary>
public sealed class TimedItemDataMissionChest_Upgrade : AbstractTimedItemDataMissionChest
{
    private IDisposable? _upgrades;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        // Combined into one disposable, so that UnRegisterHandlers ends all three together.
        _upgrades = Disposable.Combine(
            EventManager.Subscribe<EventArmorUpgradeComplete>(_ => Count()),
            EventManager.Subscribe<EventWeaponUpgradeComplete>(_ => Count()),
            EventManager.Subscribe<EventCharacterUpgradeComplete>(_ => Count())
        );
    }

    public override void UnRegisterHandlers()
    {
        base.UnRegisterHandlers();
        _upgrades?.Dispose();
        _upgrades = null;
    }

    /// <summary>
    /// IncreaseProgress adds nothing once the ladder has ended or while its onboard check says no;
    /// the record is written and sent either way.
    /// </summary>
    private void Count()
    {
        IncreaseProgress(1);
        Write();
        PlayfabLocalLayer.Instance.SendCustomDataInstant();
    }
}
