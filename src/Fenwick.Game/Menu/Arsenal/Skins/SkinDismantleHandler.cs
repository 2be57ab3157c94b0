/*
 * Collects the weapon skins that have spare fragments, shows a tile for each and exchanges them
 * all for tokens. ListDismantableSkins resets the totals and rebuilds the tiles, and
 * InitSkinDismantleItem adds each skin to both. A click starts Dismantle, which sends the consume
 * and reward requests, waits a frame and lets OnRequestDismantleItemsResult credit the tokens and
 * clear the list. The totals from the listing are what gets paid, so a listing must come before a
 * dismantle.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>
/// Lists every skin that the player has unlocked and holds spare fragments of, and turns them all into dismantle tokens
/// at once. A dismantle consumes exactly the fragments that it pays for.
/// </summary>
public sealed class SkinDismantleHandler : Component
{
    private Button _button = null!;
    private UiRect _parent = null!;
    private Func<SkinDismantleItem> _skinDismantlePrefab = SkinDismantleItem.Build;
    private Label _currencyCountText = null!;
    /// <summary>
    /// Height of one grid row including the gap, used to size the scrolled content.
    /// </summary>
    private float _rowHeight = SkinDismantleItem.Height + Ui.Spacing;
    private GridLayout _gridLayoutGroup = null!;
    /// <summary>
    /// Tokens for the whole list, while _totalSkinFragmentCount counts the fragments and
    /// _totalElementCount the tiles.
    /// </summary>
    private int _totalDismantleCount;
    private int _totalSkinFragmentCount;
    /// <summary>
    /// Holds the tiles, while _dismantleItems holds the skins behind them. Both are filled and
    /// cleared together.
    /// </summary>
    private readonly List<SkinDismantleItem> _playerWeaponSkinData = [];
    private readonly List<PlayerWeaponSkinItem> _dismantleItems = [];
    private SkinDismantleItem? _surplusObject = null;
    private int _totalElementCount;
    private IDisposable? _click;
    private SceneObject _nothingToDismantle = null!;
    private SkinCategoryItem _category = null!;

    public int TotalDismantleCount => _totalDismantleCount;

    /// <summary>
    /// The button and the total label belong to the caller's dialog. The handler only drives them,
    /// and returns the category header with the tiles beneath it.
    /// </summary>
    public static SkinDismantleHandler Build(Button button, Label total) =>
        Ui.Build<SkinDismantleHandler>(handler =>
        {
            (handler._button, handler._currencyCountText) = (button, total);
            handler._parent = Ui.Grid(new Vector2(SkinDismantleItem.Width, SkinDismantleItem.Height));
            handler._gridLayoutGroup = handler._parent.Get<GridLayout>()!;
            handler._gridLayoutGroup.Columns = 4;
            // The scroll area and the empty notice share one space about two rows high.
            // ListDismantableSkins decides whether the notice shows.
            var tiles = Ui.Stack(
                    Ui.Scroll(handler._parent).Fill(),
                    Ui.Empty(Icons.Puzzle, "FW_Arsenal/Dismantle/Nothing")
                        .Fill()
                        .AsObject(out handler._nothingToDismantle)
                )
                .Height(2 * SkinDismantleItem.Height + Ui.Spacing * 2);
            handler._category = SkinCategoryItem.Build(
                "FW_Arsenal/Dismantle/Category",
                "FW_Arsenal/Dismantle/Hint",
                tiles
            );
            return handler._category.Rect;
        });

    /// <summary>The tokens that one spare fragment of the skin is worth.</summary>
    public static int RewardOf(PlayerWeaponSkinItem skin) =>
        skin.CatalogSkin.WeaponSkinData.ItemRarity.GetRarityValue(
            WeaponSkinSettings.Instance.SkinFragmentData.DismantleRewards ?? new(0, 0, 0, 0, 0)
        );

    /// <summary>Unlocked, with spare fragments, and not a subscriber's.</summary>
    public static bool IsDismantlable(PlayerWeaponSkinItem skin) =>
        skin.Level != 0
        && skin.CurrentFragmentCount > 0
        && skin.CatalogSkin.WeaponSkinData.ItemRarity != ItemRarity.Subscription;

    /// <summary>
    /// Rebuilds the list from the local layer. The totals must be zeroed first, because
    /// InitSkinDismantleItem only adds to them and a second listing would count everything twice.
    /// </summary>
    public void ListDismantableSkins()
    {
        (_totalSkinFragmentCount, _totalDismantleCount, _totalElementCount) = (0, 0, 0);
        _playerWeaponSkinData.Clear();
        _dismantleItems.Clear();
        // ToList takes a copy, since destroying a child changes the collection being walked.
        foreach (var child in _parent.Transform.Children.ToList())
            child.Object.DestroyNow();
        foreach (var skin in PlayfabLocalLayer.Instance.WeaponSkins.Values.SelectMany(skins => skins.Values))
        {
            if (!IsDismantlable(skin))
                continue;
            _dismantleItems.Add(skin);
            InitSkinDismantleItem(skin);
        }
        _currencyCountText.Text = $"{_totalDismantleCount}";
        // The header counts spare fragments, not skins: two skins with 3 and 4 spares show 7.
        _category.CategoryQuantity.Text = $"{_totalSkinFragmentCount}";
        _nothingToDismantle.SetActive(_totalElementCount == 0);
        _button.Interactable = _totalElementCount > 0;
        var columns = Math.Max(1, _gridLayoutGroup.Columns);
        // Rounds up to whole rows: 9 tiles in 4 columns give 2 full rows and a remainder of 1, so
        // 3 rows. Exactly 8 tiles give 2, and none give 0.
        var rows = _totalElementCount / columns + (_totalElementCount % columns == 0 ? 0 : 1);
        _parent.Height(_rowHeight * rows);
    }

    /// <summary>
    /// Adds one tile and its share of the totals: 3 spares worth 5 tokens each add 3 fragments and
    /// 15 tokens. It does not test IsDismantlable, so the caller has to.
    /// </summary>
    public void InitSkinDismantleItem(PlayerWeaponSkinItem skin)
    {
        var tile = Template.Under(_parent.Transform, _skinDismantlePrefab);
        tile.Init(skin);
        _playerWeaponSkinData.Add(tile);
        _totalSkinFragmentCount += skin.CurrentFragmentCount;
        _totalDismantleCount += skin.CurrentFragmentCount * RewardOf(skin);
        _currencyCountText.Text = $"{_totalDismantleCount}";
        _totalElementCount++;
    }

    public void DismantleSkins() => Routine.Start(Dismantle(), owner: this);

    /// <summary>
    /// Credits the listed total locally and announces it. Both uses of the totals come before the
    /// reset, or the event would report 0.
    /// </summary>
    public void OnRequestDismantleItemsResult()
    {
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.DismantleToken, _totalDismantleCount, true);
        EventManager.Send(
            EventDismantleCurrencyChange.Create(
                DismantleChangeType.DismantleDuplicates,
                _totalDismantleCount,
                _totalSkinFragmentCount,
                "DismantleToSkinFragment"
            )
        );
        (_totalDismantleCount, _totalSkinFragmentCount) = (0, 0);
        _category.CategoryQuantity.Text = "0";
        _button.Interactable = false;
        WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        foreach (var tile in _playerWeaponSkinData)
            tile.Object.DestroyNow();
        if (_surplusObject.Exists())
            _surplusObject.Object.DestroyNow();
        // The destroyed tiles must leave the list, because Dismantle takes a non-empty list as its
        // sign that there is work.
        _playerWeaponSkinData.Clear();
        _dismantleItems.Clear();
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow))
            WindowSettings.Instance.GetWindow<PopupWindow>()._CloseCurrentPopup();
    }

    protected override void OnEnable()
    {
        _click = _button.Clicked.Add(DismantleSkins);
        // Lists only once the window settings are ready and a popup window exists. Otherwise
        // enabling just attaches the click.
        if (WindowSettings.IsReadyStatic && WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow))
            ListDismantableSkins();
    }

    protected override void OnDisable() => _click?.Dispose();

    private IEnumerable<Wait> Dismantle()
    {
        // An empty list ends here, before any request is sent.
        if (_playerWeaponSkinData.Count == 0)
            yield break;
        var data = PlayfabDataManager.Instance;
        foreach (var skin in _dismantleItems)
        {
            // What is consumed is what is paid for: the spare fragments now, not the uses noted when the skin was loaded.
            data.RequestConsumeTargetItem(skin.CatalogSkin.ItemId, skin.CurrentFragmentCount, _ => { });
            skin.ConsumingForDismantleList.Clear();
            // Zeroed only after the request above has read the count. IsDismantlable then rejects
            // the skin at the next listing.
            skin.CurrentFragmentCount = 0;
        }
        // One reward covers the whole list, using the total summed while listing rather than one
        // request per skin.
        data.RequestCollectRewards("Dismantle", [new PlayfabItemContent("Currency_DT", _totalDismantleCount, "")]);
        yield return Wait.Frame;
        OnRequestDismantleItemsResult();
        // The red dots are updated after the fragment counts and the token balance have changed.
        RedDotSettings.Instance.UpdateDismantleDot();
        RedDotSettings.Instance.UpdateLivingDots();
    }
}
