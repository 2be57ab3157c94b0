namespace Fenwick.Game.Economy.Chests.Opening;

/// <summary>Opens one chest of its kind when its button is pressed.</summary>
public sealed class ChestOpenButton : Component
{
    private Button? _button;

    public ChestTypes chestType = ChestTypes.CommonChest;

    protected override void OnCreate()
    {
        _button = Get<Button>();
        _button?.Clicked.Add(Open);
    }

    protected override void OnDestroy() => _button?.Clicked.Remove(Open);

    private void Open() =>
        StoreChestSettings.Instance.OpenChest(chestType, StoreChestSettings.TutorialChestOverrideTypes.None, null);
}
