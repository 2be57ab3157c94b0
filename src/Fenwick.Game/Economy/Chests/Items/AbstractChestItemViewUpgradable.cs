namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>Cards for a weapon, a character or armour: the item's card, filling with them, and a mark when the item is new.</summary>
public abstract partial class AbstractChestItemViewUpgradable<T> : AbstractChestItemView
    where T : class, IUpgradableItem
{
    private RarityCard _card = null!;
    private Image _picture = null!;
    private Label _name = null!;
    private Label _added = null!;
    private ProgressBar _progress = null!;
    private Label _count = null!;
    protected SceneObject _newItemPanel = null!;
    protected T? _targetItem;

    public bool ShowsNew => _newItemPanel.ActiveSelf;

    public override void Init(PlayfabItemContent content, ChestRenderViewMono? belongingChest)
    {
        base.Init(content, belongingChest);
        _targetItem = int.TryParse(content.ItemId, out var id) ? Find(PlayfabLocalLayer.Instance, id) : null;
        if (_targetItem is { } item)
        {
            _name.Text = item.DisplayName;
            _picture.LoadSpriteInto(item.AdressableRender);
            _card.Rarity = item.RaritySettings.Color;
        }
        _added.Text = content.Count.ToCountFormat(StringCountFormat.PlusCount);
        FillCard(content.Count);
        var stack = PlayfabLocalLayer.Instance.GetItem(content.ItemId);
        _newItemPanel.SetActive(stack.RemainingUses is null or 0);
    }

    protected abstract T? Find(PlayfabLocalLayer layer, int id);

    /// <summary>The cards held so far, then a fill towards the next level with those of the chest.</summary>
    private void FillCard(int count)
    {
        var held = PlayfabLocalLayer.Instance.GetItem(_chestContent.ItemId).RemainingUses ?? 0;
        var needed = Math.Max(1, _targetItem?.UpgradeCardPrice ?? 1);
        _progress.Value = Math.Clamp((float)held / needed, 0, 1);
        _count.Text = $"{held}/{needed}";
        var vfx = VFXSettings.Instance;
        Tween
            .Value(
                this,
                held,
                held + count,
                vfx.ArsenalCardFillTime,
                cards =>
                {
                    _progress.Value = Math.Clamp(cards / needed, 0, 1);
                    _count.Text = $"{(int)cards}/{needed}";
                }
            )
            .SetDelay(vfx.ArsenalCardFillDelay)
            .SetEase(Ease.OutCubic);
    }
}
