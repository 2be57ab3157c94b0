using System.Globalization;

namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>
/// Cards for a weapon, a character or armour: the item's arsenal card filling with them, and a mark when the item is
/// new to the player.
/// </summary>
public abstract partial class AbstractChestItemViewUpgradable<T> : AbstractChestItemView
    where T : class, IUpgradableItem
{
    protected AbstractArsenalCard<T> _arsenalCard = null!;
    protected SceneObject _newItemPanel = null!;
    protected T? _targetItem;

    public bool ShowsNew => _newItemPanel.ActiveSelf;
    public AbstractArsenalCard<T> ArsenalCard => _arsenalCard;

    public override void Init(PlayfabItemContent content, ChestRenderViewMono? belongingChest)
    {
        base.Init(content, belongingChest);
        _targetItem = int.TryParse(content.ItemId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? Find(PlayfabLocalLayer.Instance, id)
            : null;
        _arsenalCard.IsChestView = true;
        _arsenalCard.Init(_targetItem, null);
        var vfx = VFXSettings.Instance;
        _arsenalCard.AddCardAmount(content.Count, vfx.ArsenalCardFillTime, vfx.ArsenalCardFillDelay);
        // The chest's own cards are the player's only once he leaves the chest screen.
        _newItemPanel.SetActive(PlayfabLocalLayer.Instance.GetItem(content.ItemId).RemainingUses is null or 0);
        _arsenalCard.SetEquippedStatus(false);
    }

    protected abstract T? Find(PlayfabLocalLayer layer, int id);
}
