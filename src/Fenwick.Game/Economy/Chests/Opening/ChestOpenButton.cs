namespace Fenwick.Game.Economy.Chests.Opening;

/// <summary>Opens one chest of its kind when its button is pressed, as long as the player holds one.</summary>
public sealed class ChestOpenButton : Component
{
    private Button? _button;

    public ChestTypes chestType = ChestTypes.CommonChest;

    /// <summary>Whether the player holds a chest of its kind to open.</summary>
    public bool Holds => PlayfabLocalLayer.Instance.GetItem(chestType.ToString()).RemainingUses > 0;

    protected override void OnCreate()
    {
        _button = Get<Button>();
        _button?.Clicked.Add(Open);
    }

    protected override void OnDestroy() => _button?.Clicked.Remove(Open);

    // Opening takes the chest's use at once and grants what it rolls: without a chest held that would be a chest for nothing.
    private void Open()
    {
        if (!Holds)
            return;
        StoreChestSettings.Instance.OpenChest(chestType, StoreChestSettings.TutorialChestOverrideTypes.None, null);
    }
}
