/*
 * Drives the level loop from ticket to table. Initialize spends the ticket, sets the counter one
 * below the first level and calls GetNewCards, which ends the game, grants skins at levels 30 and
 * 60, or calls Deal. The Dealing routine then waits, fills the cards with the level's content and
 * moves the state from CardsIn to Playing. OnUpdate shares _gameDelays with that routine, so a
 * press cuts the wait short. OnCreate and OnDestroy must stay in step, since one undoes the
 * subscriptions, button handlers and static Instance that the other sets up.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>
/// The card game: a ticket starts a ladder of levels, each dealt as four cards face down. A pick wins what its card
/// shows, and the game moves on to the next level, unless the card was death: then a revive for gold or an ad, or
/// leaving with nothing. Collect leaves with everything won, which the chest screen then shows and pays.
/// </summary>
public sealed partial class CardGameView : Component
{
    public const string Source = "CardGame";
    private const float DealSeconds = 1.1f;
    private const float HurriedSpeed = 3;
    private const float ReviveWait = 0.25f;
    private const float FlightWait = 0.75f;

    /// <summary>Where the flight's canvas stands when no flight of the card game needs it at the screen's distance.</summary>
    private const float EffectPlaneDistance = 2;

    /// <summary>
    /// Set in OnCreate and cleared in OnDestroy, so it is null while no game is open and readers
    /// have to check it.
    /// </summary>
    public static CardGameView? Instance;

    private CardGameViewItem[] _cards = [];
    private int _reviveAmount;
    private readonly List<AbstractChestItemView> _instantiatedGainedItems = [];
    private CardGameViewItem? _deathCard;
    private readonly List<PlayfabItemContent> _allContents = [];
    /// <summary>
    /// Runs parallel to _cards: entry n is what card n shows. A level's content needs at least as
    /// many entries as there are cards, or Dealing fails on the index.
    /// </summary>
    private PlayfabItemContent[] _cardContent = [];
    /// <summary>
    /// Seconds left before the cards are dealt. Dealing counts it down each frame, and OnUpdate
    /// zeroes it to end the wait at the loop's next check.
    /// </summary>
    private float _gameDelays;
    private IDisposable? _handlers;
    private RoutineHandle _moving;

    public float _autoMovementTime = 1;
    /// <summary>
    /// The counts are zero because these only reserve a view: Initialize builds a hidden one for
    /// each currency and puts it in _instantiatedGainedItems before the first deal.
    /// </summary>
    public List<PlayfabItemContent> _defaultStartItems =
    [
        new(Keys.Currency.ItemId_SoftCurrency, 0),
        new(Keys.Currency.ItemId_HardCurrency, 0),
    ];

    /// <summary>
    /// The level now on the table. GetNewCards raises it before dealing, so between Initialize and
    /// the first deal it stands one below the starting level.
    /// </summary>
    public int CardGameLevel { get; private set; }
    public int CardGameLevelLosed { get; private set; }
    public int DeathCount { get; private set; } = -1;
    public CardGameState CardGameState { get; private set; }
    public bool IsExpress { get; private set; }
    public IReadOnlyList<CardGameViewItem> Cards => _cards;
    public IReadOnlyList<PlayfabItemContent> Winnings => _allContents;
    public Button CollectButton => _collectButton;

    private static CardGameSettings Settings => CardGameSystem.Instance.CardGameContent;
    /// <summary>
    /// Depends on IsExpress, so it is only meaningful once Initialize has looked at the ticket.
    /// </summary>
    private int StartLevel => IsExpress ? Settings.ExpressTicketStartLevel : 1;

    /// <summary>Starts a game, paid with one ticket of that id.</summary>
    public void Initialize(string itemId)
    {
        IsExpress = itemId == Keys.ItemId.ExpressTicketCardGame;
        // One below the start because GetNewCards adds one first: with a start level of 11, the
        // counter is set to 10 and the first deal is level 11. An ordinary ticket leaves it at 0
        // and begins at level 1.
        if (IsExpress)
            CardGameLevel = Settings.ExpressTicketStartLevel - 1;
        PlayfabDataManager.Instance.RequestConsumeTargetItem(itemId, 1);
        foreach (var line in _defaultStartItems)
        {
            var view = GetItemPrefabFromAll(line, _winningsParent);
            view.Object.SetActive(false);
            _instantiatedGainedItems.Add(view);
        }
        _gameEndPanel.SetActive(false);
        // A card passes its pick on through this reference, and without it a press reaches no
        // screen.
        foreach (var card in _cards)
            card.InitializeCardGameView(this);
        CardGameState = CardGameState.Start;
        // The counter is still one behind here, so the strips are given the level about to be
        // dealt.
        foreach (var strip in _cardGameZoneScrollViewUIControllerArray)
            strip.UpdateData(CardGameLevel + 1);
        GetNewCards();
    }

    public void GetNewCards()
    {
        // Tested before the counter goes up, so the last level itself is still reached: if it were
        // 60, a counter of 59 passes and becomes 60, and only the call after that shows the end
        // panel.
        if (CardGameLevel >= CardGameSystem.LastLevel)
        {
            _cardsParent.SetActive(false);
            _gameEndPanel.SetActive(true);
            return;
        }
        if (CardGameState == CardGameState.RewardCollected)
            return;
        CardGameLevel += 1;
        foreach (var strip in _cardGameZoneScrollViewUIControllerArray)
            strip.SelectNextCell();
        // A skin level uses up a step of the ladder without a deal. The cards are hidden here, and
        // Dealing shows them again at the next level that has any.
        if (CardGameLevel is 30 or 60)
        {
            _cardsParent.SetActive(false);
            GrantSkinsToUser(CardGameLevel);
            return;
        }
        Deal();
    }

    private void Deal()
    {
        // Set before the routine starts, so the whole wait already counts as CardsIn and not as
        // the state left by the previous level.
        CardGameState = CardGameState.CardsIn;
        Routine.Start(Dealing(), owner: this);
    }

    private IEnumerable<Wait> Dealing()
    {
        _gameDelays = DealSeconds;
        while (_gameDelays > 0)
        {
            yield return Wait.Frame;
            _gameDelays -= Clock.Delta;
        }
        // Brings running tweens to their end before the cards are refilled, so that none is still
        // moving a card that is being dealt anew.
        Tween.CompleteAll();
        yield return Wait.Frame;
        _cardContent = CardGameSystem.Instance.ReceiveCurrentContent(CardGameLevel);
        var zone = CardGameSystem.GetZoneType(CardGameLevel);
        _cardsParent.SetActive(true);
        for (var place = 0; place < _cards.Length; place++)
        {
            var card = _cards[place];
            card.Object.SetActive(true);
            card.InitializeItem(_cardContent[place], zone);
            card.SetDeath(false);
            card.InAnimation();
        }
        if (CardGameLevel % CardGameSystem.SUPER_ZONE_MOD == 0)
            Ui.Play("ui/unlock");
        else if (zone is CardGameZoneType.FirstZone or CardGameZoneType.SafeZone)
            Ui.Play("ui/reward");
        _deathCard = null;
        // The two tests leave no gap and no overlap: up to level 30 the first super prize is
        // advertised, from 31 the second.
        _super60Banner.SetActive(CardGameLevel > 30);
        _super30Banner.SetActive(CardGameLevel < 31);
        // Integer division rounds down to the last safe level, and one step is added. With a step
        // of 5, level 12 gives 12 / 5 * 5 + 5 = 15, while level 15 already points to 20.
        var nextSafe =
            CardGameLevel / CardGameSystem.SAFE_ZONE_MOD * CardGameSystem.SAFE_ZONE_MOD + CardGameSystem.SAFE_ZONE_MOD;
        // Level 30 grants skins and deals no cards, so 35 is announced in its place. The banner
        // keeps its current setting in this case; otherwise it goes once the next safe level would
        // be 56 or more.
        if (nextSafe == 30)
            nextSafe = 35;
        else
            _safeBanner.SetActive(nextSafe < 56);
        _nextSafeText.Text = Loc.Text("FW_CardGame/NextSafe", ("level", nextSafe));
        // Taking one off makes progress start at zero just after a safe level: with a step of 5,
        // level 6 gives 0 and level 10 gives 4.
        _safeProgress.Init((CardGameLevel - 1) % CardGameSystem.SAFE_ZONE_MOD, CardGameSystem.SAFE_ZONE_MOD);
        _levelText.Text = Loc.Text("FW_CardGame/Level", ("level", CardGameLevel));
        _zoneText.Text = zone switch
        {
            CardGameZoneType.FirstZone or CardGameZoneType.SafeZone => Loc.Text("FW_CardGame/SafeLevel"),
            CardGameZoneType.SuperZone30 or CardGameZoneType.SuperZone60 => Loc.Text("FW_CardGame/SuperLevel"),
            _ => Loc.Text("FW_CardGame/PickOne"),
        };
        yield return Wait.Frame;
        // The state may have moved on during the frame's wait, through InCompleted or a pick, and
        // must not be set back to Playing.
        if (CardGameState == CardGameState.CardsIn)
            CardGameState = CardGameState.Playing;
    }

    /// <summary>
    /// Can arrive before or after Dealing makes the same change; testing for CardsIn makes the
    /// second of the two harmless.
    /// </summary>
    public void InCompleted()
    {
        if (CardGameState == CardGameState.CardsIn)
            CardGameState = CardGameState.Playing;
    }

    public static CardGameZoneType GetZoneType(int level) => CardGameSystem.GetZoneType(level);

    /// <summary>The views of the winnings, whatever they are of; the chest screen shows each in full at the end.</summary>
    public Func<AbstractChestItemView> _chestAllItemsPrefab = CardGameWinningView.Build;

    public Func<AbstractChestItemView> _prefabs = CardGameWinningView.Build;

    /// <summary>A new view of that item, counting from nothing.</summary>
    public AbstractChestItemView GetItemPrefabFromAll(PlayfabItemContent content, UiRect parent)
    {
        var view = Template.Under(parent.Transform, _chestAllItemsPrefab);
        view.Init(new PlayfabItemContent(content.ItemId, 0), null);
        return view;
    }

    /// <summary>
    /// Shows the content with its own count, where GetItemPrefabFromAll starts the view at zero.
    /// </summary>
    public AbstractChestItemView GetItemPrefabFromNormal(PlayfabItemContent content, UiRect parent)
    {
        var view = Template.Under(parent.Transform, _prefabs);
        view.Init(content, null);
        return view;
    }

    /// <summary>Any press makes the deal and the cards quick.</summary>
    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.MouseLeft))
            return;
        _gameDelays = 0;
        // The speed stays raised until InAnimation or SetSelected puts the card back to 1.
        foreach (var card in _cards)
            card.Animator.Speed = HurriedSpeed;
        Tween.CompleteAll();
    }

    protected override void OnCreate()
    {
        _handlers = Disposable.Combine(
            EventManager.Subscribe<EventPurchaseCompleted>(_ => Routine.Start(RetryRevive(), owner: this)),
            EventManager.Subscribe<EventMainMenuWindowChange>(OnWindowChange)
        );
        _collectButton.Clicked.Add(TryToExitGame);
        _reviveAdButton.Clicked.Add(ReviveWithReward);
        _reviveButton.Clicked.Add(Revive);
        _claimButton.Clicked.Add(ClaimPrize);
        NetworkChatHandler.SetStatus(FriendStatu.InGame);
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.CardGame, ItemType.None);
        Instance = this;
        WindowSettings.Instance?.ChangeMenuActivityForChestsAndPopups(false);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
    }

    protected override void OnDestroy()
    {
        _handlers?.Dispose();
        NetworkChatHandler.SetStatus(FriendStatu.Online);
        _collectButton.Clicked.Remove(TryToExitGame);
        _reviveAdButton.Clicked.Remove(ReviveWithReward);
        _reviveButton.Clicked.Remove(Revive);
        _claimButton.Clicked.Remove(ClaimPrize);
        _moving.Stop();
        SpriteParticleUtility.ClearAllEffects();
        TopBar.Instance?.ChangeMarketPanelActivity(true);
        // If another screen has since taken over Instance, that reference must survive the end of
        // this one.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnEnable() => SetSuperZoneImages();

    /// <summary>The lobby has no place over a game of cards.</summary>
    private static void OnWindowChange(EventMainMenuWindowChange change)
    {
        // A null window or one of another type fails the pattern and is ignored, and a lobby that
        // is closing needs no hiding.
        if (
            change.WindowBase is { WindowType: WindowTypes.NetworkLobbyWindow } lobby
            && change.WindowState != WindowStates.Closed
        )
            lobby.Object.SetActive(false);
    }
}
