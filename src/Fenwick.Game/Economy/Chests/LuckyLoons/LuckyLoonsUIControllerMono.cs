/*
 * Keeps the board's state and its dealings with the server. Init draws the cells, price, balance
 * and countdown from the player's record. SpinLuckyLoons takes the price here, starts
 * SpinAnimation and asks the server; the answer is left in _winIndex or _refused, which that
 * routine polls frame by frame. While it runs, _selectionLock holds off selections, further spins
 * and redraws. GiveRewardtoPlayer then turns _winIndex into the prize and clears it, whether the
 * routine, a late answer or OnDestroy calls it.
 */
namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>
/// The lucky board: a spin takes the next price in tokens, the server draws a prize not yet won, and the light runs round
/// the cells for a few seconds before it stops on that prize, which is then the player's. Each prize is won once on a
/// board, and a new board starts the list afresh.
/// </summary>
public sealed partial class LuckyLoonsUIControllerMono : Component
{
    public const float TIME_FOR_SERVER_RESET = 10;
    public const string Source = "LuckyLoons";
    public const string SpinFunction = "RequestSpinLuckyLoons";
    /// <summary>
    /// Index of the cell selected when no recently viewed item is on the board, so a board needs at
    /// least five cells.
    /// </summary>
    private const int DefaultSelection = 4;

    private LuckyLoonsUIItem[] _luckyLoonUIItemArray = [];
    /// <summary>
    /// -1 while no drawn prize waits to be granted; otherwise an index that serves both the board's
    /// content and the cells.
    /// </summary>
    private int _winIndex = -1;
    /// <summary>
    /// Stays at the last price once UpdatePrice finds nothing left to spin for.
    /// </summary>
    private int _currentSpinPrice;
    private float _currentLuckyLoon;
    /// <summary>
    /// Set when SpinAnimation begins and released at its end or in GiveBack, before either selects
    /// a cell again.
    /// </summary>
    private bool _selectionLock;
    /// <summary>
    /// Raised by the server's error and polled by SpinAnimation, which then calls GiveBack; cleared
    /// there and before a new spin.
    /// </summary>
    private bool _refused;
    private RoutineHandle _countdown;
    private IDisposable? _handlers;
    private IDisposable? _timedCollects;
    private LuckyLoonsUIItem? _selected;

    /// <summary>
    /// Shortest run of the light in seconds, even when the answer comes at once; the last prize on
    /// a board skips it.
    /// </summary>
    public float _minAnimationTime = 3;
    /// <summary>
    /// Seconds added after the win's burst before the prize is granted and the board takes input
    /// again.
    /// </summary>
    public float _extraRaycastBlockTime = 1;

    /// <summary>Seconds between two steps of the light by the seconds since the spin began: quick at first, slow at the end.</summary>
    public Curve _selectionCurve = Curve.Linear((0, 0.05f), (2, 0.08f), (3.5f, 0.22f), (5, 0.4f));

    private SceneObject _raycastBlockerWhileAnimating = null!;
    private UiRect _effects = null!;
    private Button _spinButton = null!;
    private Label _spinPrice = null!;
    private Label _remainingTimeText = null!;
    private Label _currentLuckyLoonText = null!;
    private SceneObject _currencyLuckyLoonParent = null!;
    private PopupDataHandler _compensationPopup = null!;
    private PopupDataHandler _insufficentCurrencyPopup = null!;
    private SceneObject _dropRatePanel = null!;
    private Label _dropRate = null!;
    private SceneObject _claimedPanel = null!;

    public LuckyLoonsWindow? Window { get; set; }
    public IReadOnlyList<LuckyLoonsUIItem> Cells => _luckyLoonUIItemArray;
    public LuckyLoonsUIItem? Selected => _selected;

    /// <summary>Where the light of the last win bursts from, while it shows.</summary>
    public Vector3? WinBurstPosition =>
        _effects.Transform.ChildCount > 0 ? _effects.Transform.Children[^1].Position : null;
    public bool IsSpinning => _selectionLock;
    public int CurrentSpinPrice => _currentSpinPrice;
    public Button SpinButton => _spinButton;
    public string BalanceText => _currentLuckyLoonText.Text;
    public string ChanceText => _dropRate.Text;
    public string RemainingTimeText => _remainingTimeText.Text;

    private static LuckyLoonsContentSettings Board => ChestContentSettings.Instance.LuckyLoonsContentSettings;
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;
    /// <summary>
    /// A player without an entry for the currency has 0.
    /// </summary>
    private static int Tokens => Layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.LuckyDrawNew);

    public void Init()
    {
        NetworkChatHandler.SetStatus(FriendStatu.InGame);
        UpdateLuckyLoonText();
        UpdateItemStates();
        // Follows UpdateItemStates, which may empty the record for a new board; the price is then
        // read from the first entry rather than from the old count.
        UpdatePrice();
        // Init can run again on the same board, and two countdowns would write to the same label.
        _countdown.Stop();
        _countdown = Routine.Start(
            Countdown((float)(Board.EndTime - PlayfabDataManager.Instance.CurrentPlayfabServerTime).TotalSeconds),
            owner: this
        );
        SoundSettings.Instance.StopMainMenuMusic();
        // Drops the subscription of an earlier Init, so that one collected item is not handled
        // twice.
        _timedCollects?.Dispose();
        _timedCollects = MessageBroker.Subscribe<EventTimedItemCollect>(OnTimedItemCollect);
    }

    public void UpdateLuckyLoonText()
    {
        _currentLuckyLoon = Tokens;
        _currentLuckyLoonText.Text = ((int)_currentLuckyLoon).ToCurrencyFormatString();
    }

    public void UpdateItemStates()
    {
        _raycastBlockerWhileAnimating.SetActive(false);
        Compensate();

        var record = Layer.LuckyLoonsUserData;
        // The record belongs to an earlier board. Its indexes point into another list of prizes,
        // so they must not mark cells here.
        if (record.ID != Board.ID)
        {
            (_currentLuckyLoon, _currentLuckyLoonText.Text) = (0, "0");
            (record.ID, record.CollectedItemIndex) = (Board.ID, []);
        }
        // Cell and prize are paired by index here, in the record and in _winIndex, so unequal
        // lengths stop the setup instead of showing wrong prizes.
        if (_luckyLoonUIItemArray.Length != Board.ContentArray.Length)
            throw new InvalidOperationException("UI and title content doesnt match");
        for (var index = 0; index < _luckyLoonUIItemArray.Length; index++)
            _luckyLoonUIItemArray[index]
                .Initialize(
                    Board.ContentArray[index],
                    OnItemSelected,
                    record.CollectedItemIndex.Contains(index)
                        ? LuckyLoonsItemState.Claimed
                        : LuckyLoonsItemState.Default
                );

        var inventory = InventorySettings.Instance;
        // An item the player viewed before is selected if a cell holds it or a bundle with it. The
        // ID is cleared after this one use, so the next refresh falls back to the default cell.
        var viewed = inventory.LatestViewedItemId;
        var first = string.IsNullOrEmpty(viewed)
            ? null
            : Array.Find(
                _luckyLoonUIItemArray,
                cell =>
                    cell.Content.ID == viewed || StoreSettings.Instance.IsBundleContainsItem(cell.Content.ID, viewed)
            );
        if (!string.IsNullOrEmpty(viewed))
            inventory.LatestViewedItemId = "";
        OnItemSelected(first ?? _luckyLoonUIItemArray[DefaultSelection]);
    }

    /// <summary>
    /// The number of prizes won is the index of the next price: none won reads prices[0], three won
    /// read prices[3]. The spin button disappears when either the prices or the prizes run out.
    /// </summary>
    public void UpdatePrice()
    {
        var won = Layer.LuckyLoonsUserData.CollectedItemIndex.Count;
        var prices = Board.SpinPriceArray;
        var left = won < prices.Length && won < Board.ContentArray.Length;
        _spinButton.Object.SetActive(left);
        if (!left)
            return;
        _currentSpinPrice = prices[won];
        _spinPrice.Text = _currentSpinPrice.ToCurrencyFormatString();
    }

    public void OnItemSelected(LuckyLoonsUIItem cell)
    {
        // While the light runs the cells' highlights belong to SpinAnimation, so a selection is
        // ignored rather than queued.
        if (_selectionLock)
            return;
        _selected = cell;
        foreach (var each in _luckyLoonUIItemArray)
            each.SetSelected(each == cell);
        SelectItem(cell.Content);
        var claimed = cell.CurrentState == LuckyLoonsItemState.Claimed;
        _claimedPanel.SetActive(claimed);
        _dropRatePanel.SetActive(!claimed);
        // A claimed prize cannot be drawn again, so no chance is worked out for it.
        if (claimed)
            return;
        var won = Layer.LuckyLoonsUserData.CollectedItemIndex;
        // The chance is the prize's share of the rates still in play: with rates 10, 30 and 60 and
        // the last one won, the first stands at 10 out of 40. Negative rates add nothing to the
        // sum, and a sum of 0 gives a chance of 0 instead of a division by zero.
        var available = Board
            .ContentArray.Where((_, index) => !won.Contains(index))
            .Sum(prize => Math.Max(0, prize.DropRate));
        var chance = available > 0 ? cell.Content.DropRate / available : 0;
        _dropRate.Text = chance.ToPercentageStringNoRound(0.01f);
        if (DebugSettings.LogsActive)
            Log.Info(
                $"obj.Content.DropRate: {cell.Content.DropRate}..availableRates: {available}...drop rate: {chance}"
            );
    }

    public void SpinLuckyLoons()
    {
        if (_selectionLock)
            return;
        if (Tokens < _currentSpinPrice)
        {
            ShowPopup(_insufficentCurrencyPopup);
            return;
        }
        EventManager.Send(
            EventSourceChange.Create(
                Source,
                nameof(CurrencyTypes.LuckyDrawNew),
                -_currentSpinPrice,
                ResourceEventItemTypes.PurchaseEquipment
            )
        );
        // Taken here before the server has answered, so that the balance drops at once; GiveBack
        // returns it after a refusal.
        Layer.ModifyCurrency(CurrencyTypes.LuckyDrawNew, -_currentSpinPrice, true);
        // Stays hidden until UpdatePrice runs at the end of the spin or after a refusal.
        _spinButton.Object.SetActive(false);
        (_winIndex, _refused) = (-1, false);
        // _winIndex and _refused have to be reset before this, because the routine polls them and
        // an old value would end the new spin early. The price goes along as an argument, so
        // GiveBack returns exactly what was taken.
        Routine.Start(SpinAnimation(_currentSpinPrice), owner: this);
        PlayEventMusic(0);
        _raycastBlockerWhileAnimating.SetActive(true);
        PlayfabDataManager.Instance.RequestSpinLuckyLoons(OnResultSpinLuckyLoons, OnErrorSpinLuckyLoons);
    }

    public void OnResultSpinLuckyLoons(int index)
    {
        // With the board still open this is all that happens: SpinAnimation finds the index, lets
        // the light finish and grants the prize itself.
        _winIndex = index;
        // A board closed meanwhile has nobody left to show the prize to; it is the player's all the same.
        if (!this.Exists())
            GiveRewardtoPlayer(Layer.LuckyLoonsUserData, Board);
    }

    /// <summary>A refused spin gives its price back and frees the board, and says so once.</summary>
    public void OnErrorSpinLuckyLoons(string message)
    {
        // Just a signal: the tokens return and the lock opens when SpinAnimation next checks it.
        _refused = true;
        SystemMessagePopUp.Show(
            Loc.Text("FW_LuckyBoard/SpinFailed"),
            message == CloudAnswers.Ended ? Loc.Text("FW_LuckyBoard/Ended") : message
        );
    }

    /// <summary>
    /// Brings back the balance that Compensate hides while its popup is up, with the converted
    /// tokens counted in.
    /// </summary>
    public void RunUpdateLuckyLoonAnimation()
    {
        _currencyLuckyLoonParent.SetActive(true);
        UpdateLuckyLoonText();
    }

    public void OnCompensationCompleted(object? _) => RunUpdateLuckyLoonAnimation();

    /// <summary>Mirrors the won prize here: an item arrives at its first level and is worn, the rest as a chest would grant it.</summary>
    public PlayfabItemContent GiveRewardtoPlayer(LuckyLoonsUserData record, LuckyLoonsContentSettings board)
    {
        // Needs a drawn prize: with _winIndex at -1 this access throws, so callers check or set it
        // first.
        var prize = board.ContentArray[_winIndex];
        var content = new PlayfabItemContent(prize.ID, prize.Count);
        var catalogClass = StoreSettings.Instance.GetCatalogItemById(prize.ID)?.ItemClass;
        // A prize missing from the catalog has a null class and falls to the default case, as does
        // a weapon without player data or a weapon or character whose ID is not a byte.
        switch (catalogClass)
        {
            case Keys.ItemClass.Weapon
                when byte.TryParse(prize.ID, out var id) && Layer.GetPlayerWeaponData(id) is { } weapon:
                Layer.Weapons[id] = new PlayerWeaponItem(weapon, weapon.SkinId, (byte)weapon.StartLevel);
                Layer.SetAsEquippedWeapon(id);
                GrantUses(prize);
                break;
            case Keys.ItemClass.Character when byte.TryParse(prize.ID, out var id):
                // The player's existing entry supplies the first level; a character not yet owned
                // starts at 1.
                var start = Layer.Characters.GetValueOrDefault(id)?.StartLevel ?? 1;
                Layer.Characters[id] = new PlayerCharacterItem(id, (byte)start);
                Layer.ChangeEquippedCharacter(id);
                GrantUses(prize);
                break;
            case Keys.ItemClass.GloveSkin:
                var (glove, skin) = PlayerInventoryHelper.SplitPair(prize.ID);
                // The first skin for a pair of gloves creates their entry. TryAdd leaves a skin
                // that is already owned as it was, and it is equipped either way.
                if (!Layer.GloveSkins.TryGetValue(glove, out var skins))
                    Layer.GloveSkins[glove] = skins = [];
                skins.TryAdd(skin, new PlayerGloveSkinItem(glove, skin));
                Layer.EquipGloveSkin(glove, skin);
                break;
            default:
                // The reward displays are switched off because SpinAnimation presents the prize
                // through ShowPrize afterwards.
                StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
                    [content],
                    addReddot: true,
                    includeCharacterUpgrade: false,
                    includeSpeicalWeaponUpgrade: false,
                    showReward: false,
                    showRewardOnlyCurrency: false,
                    showUnlockItem: false
                );
                break;
        }
        // An index must not be listed twice: UpdatePrice takes the count as its position in the
        // prices, so a duplicate would skip one.
        if (!record.CollectedItemIndex.Contains(_winIndex))
            record.CollectedItemIndex.Add(_winIndex);
        // Marks the prize as granted; left in place, it would be granted again by OnDestroy.
        _winIndex = -1;
        return content;
    }

    private static void GrantUses(LuckyLoonsContent prize)
    {
        // Runs after the item has been placed in the layer, because the item is looked up there
        // again. With 2 uses left and a count of 3 it ends at 5; an item without a use count is
        // left alone.
        Layer.UpdateTierLevels();
        var item = Layer.GetItem(prize.ID);
        if (item.RemainingUses is { } uses)
            item.RemainingUses = uses + prize.Count;
    }

    /// <summary>The retired tokens become today's at the board's ratio, on the server and here at once.</summary>
    private void Compensate()
    {
        var old = Layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.LuckyLoonsOld);
        if (old < 1)
        {
            _currencyLuckyLoonParent.SetActive(true);
            return;
        }
        // With a ratio of 10, 30 old tokens become 3. A ratio of 0 or less counts as 1, which
        // avoids dividing by zero.
        var converted = old / Math.Max(1, Board.CompensationRatio);
        PlayfabDataManager.Instance.RequestLuckyLoonsCompensation();
        // Emptying the old balance here makes the next refresh return at the check above, so the
        // server is not asked a second time.
        Layer.ModifyCurrency(CurrencyTypes.LuckyLoonsOld, -old, true);
        Layer.ModifyCurrency(CurrencyTypes.LuckyDrawNew, converted, true);
        // Too few old tokens for a single new one: they are gone, and there is nothing to
        // announce.
        if (converted < 1)
            return;
        // The balance stays out of sight until RunUpdateLuckyLoonAnimation shows it with the new
        // amount.
        _currencyLuckyLoonParent.SetActive(false);
        // The menu's own popup of spare balloons, when there is one; else a plain message that says the same.
        if (PopupSettings.Instance.LuckyDrawCompensationPopup is not null)
        {
            PopupRenderViewMonoItemLuckyDrawCompensation.Show(old);
            return;
        }
        var popup = _compensationPopup.PopupData!;
        popup.ItemData = old;
        popup.TextsToFill =
        [
            Loc.Text("FW_LuckyBoard/CompensationTitle"),
            Loc.Text("FW_LuckyBoard/CompensationText", ("old", old), ("new", converted)),
        ];
        popup.ActionsToFill = [OnCompensationCompleted];
        ShowPopup(_compensationPopup);
    }

    private static void ShowPopup(PopupDataHandler handler)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(handler.PopupData!);
        window.NextPopup();
    }

    /// <summary>
    /// Takes a second off after each wait instead of asking for the server's time again. From 2.5
    /// it shows 1.5 and 0.5, then 0 for the remaining -0.5, and stops; at 0 or below it writes the
    /// label once and ends.
    /// </summary>
    private IEnumerable<Wait> Countdown(float seconds)
    {
        _remainingTimeText.Text = seconds.GetDDHHMMSSTimeFormat();
        while (seconds > 0)
        {
            yield return Wait.Seconds(1);
            seconds -= 1;
            _remainingTimeText.Text = Math.Max(0, seconds).GetDDHHMMSSTimeFormat();
        }
    }

    private void OnTimedItemCollect(EventTimedItemCollect collected)
    {
        // During a spin the balance is left alone, as the routine rewrites it when it finishes.
        if (
            collected.TimedItemData.ID == Keys.TimedItemData.FreeLuckyLoonsId
            && Object.ActiveInHierarchy
            && !_selectionLock
        )
            UpdateLuckyLoonText();
    }

    private void OnLocalLayerUpdate(EventLocalLayerDataUpdate update)
    {
        // A redraw in mid-spin would reset the cells the light is crossing and lift the input
        // blocker, so updates are skipped while the lock is held.
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.LocalPlayerData || _selectionLock)
            return;
        if (Window?.CompensationEnabled == true)
            _currencyLuckyLoonParent.SetActive(false);
        UpdateLuckyLoonText();
        UpdateItemStates();
    }

    /// <summary>
    /// These subscriptions last from creation to destruction, unlike the timed one, which Init
    /// renews.
    /// </summary>
    protected override void OnCreate() =>
        _handlers = Disposable.Combine(
            EventManager.Subscribe<EventLocalLayerDataUpdate>(OnLocalLayerUpdate),
            EventManager.Subscribe<EventPurchaseValidate>(_ => RunUpdateLuckyLoonAnimation()),
            EventManager.Subscribe<EventOverlayRewardShow>(OnShowRewardIsEnabled)
        );

    /// <summary>
    /// Together with OnResultSpinLuckyLoons this covers a board closed in mid-spin: an answer
    /// already here is granted below, and one still to come is granted on arrival.
    /// GiveRewardtoPlayer resets _winIndex, so the two do not overlap.
    /// </summary>
    protected override void OnDestroy()
    {
        NetworkChatHandler.SetStatus(FriendStatu.Online);
        _handlers?.Dispose();
        _timedCollects?.Dispose();
        _countdown.Stop();
        StopBoardMusic();
        // An answer that came while the light still ran is granted now, once.
        if (_winIndex != -1)
            GiveRewardtoPlayer(Layer.LuckyLoonsUserData, Board);
    }
}
