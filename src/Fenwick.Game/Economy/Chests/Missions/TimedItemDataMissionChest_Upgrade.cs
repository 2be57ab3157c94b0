namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>Fills by one with each upgrade of a weapon, a piece of armour or a character.</summary>
public sealed class TimedItemDataMissionChest_Upgrade : AbstractTimedItemDataMissionChest
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        EventManager.Subscribe<EventArmorUpgradeComplete>(_ => Count()).AddTo(_compositeDisposable!);
        EventManager.Subscribe<EventWeaponUpgradeComplete>(_ => Count()).AddTo(_compositeDisposable!);
        EventManager.Subscribe<EventCharacterUpgradeComplete>(_ => Count()).AddTo(_compositeDisposable!);
    }

    private void Count()
    {
        IncreaseProgress(1);
        Write();
        PlayfabLocalLayer.Instance.SendCustomDataInstant();
    }
}
