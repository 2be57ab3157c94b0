namespace Fenwick.Game.Economy.Chests.Screen;

/// <summary>
/// Shows an opened chest over a hidden menu, and when the player leaves it, credits the chest and brings the menu back.
/// One chest screen is made and kept for the next chest; a chest opened from the screen shows on the same one.
/// </summary>
public sealed partial class ChestControllerSettings : AbstractScriptableManager<ChestControllerSettings>
{
    private ChestRenderViewMono? _instantiatedChest;

    /// <summary>
    /// A chest screen that waits, hidden, for the next chest to show on: made ahead for the first chest, and where each
    /// chest's screen goes back once that chest has ended. It is no chest's screen meanwhile.
    /// </summary>
    private ChestRenderViewMono? _builtAhead;
    private CardGameView? _instantiatedCardGameView;

    /// <summary>A chest without content is open: it shows on no screen, and ends as a chest on show does.</summary>
    private bool _openWithoutScreen;
    private UnlockChestResult? _lastUnlockChestResult;
    private Action<UnlockChestResult>? _lastChestClosedAction;

    public ChestRenderViewDataScriptableObject[] _allChestRenderViewDataScriptableObjectArray = [];
    public ChestItemViewTemplate[] _chestItemViewPrefabs = [];
    public ChestItemViewTemplate[] _chestLeagueRewardItemViewPrefab = [];
    public Func<CardGameView> _cardGameViewPrefab = CardGameView.Build;

    /// <summary>The screen of the chest on show, or none once that chest has ended.</summary>
    public ChestRenderViewMono? CurrentChest => _instantiatedChest;
    public ChestTypes CurrentChestType = ChestTypes.NONE;

    /// <summary>The kind of the chest opened last, which stays after it has closed.</summary>
    public ChestTypes LastChestType { get; private set; } = ChestTypes.NONE;
    public bool IsChestOpenning;

    /// <summary>A chest is on show whose content the server has granted and the local player has yet to be given.</summary>
    public bool HoldsUncreditedChest => _lastChestClosedAction is not null;

    /// <summary>Set while a further chest opens over the one on show, which keeps that chest's overlays back.</summary>
    public bool OneMoreChestOpenning;

    /// <summary>Whether a chest screen or the card game stands over the menu.</summary>
    public bool IsShowing =>
        (_instantiatedChest.Exists() && _instantiatedChest!.Object.ActiveSelf) || _instantiatedCardGameView.Exists();

    public void OpenChest(UnlockChestResult unlockChestResult, Action<UnlockChestResult> chestClosed)
    {
        IsChestOpenning = true;
        RunPendingClosedAction();
        (_lastUnlockChestResult, _lastChestClosedAction) = (unlockChestResult, chestClosed);
        if (!_instantiatedChest.Exists() && _builtAhead.Exists())
            (_instantiatedChest, _builtAhead) = (_builtAhead, null);
        if (!_instantiatedChest.Exists())
        {
            _instantiatedChest = Template.Under(MainMenuSceneAllMono.Build().Transform, ChestRenderViewMono.Build);
            _instantiatedChest.Object.SetActive(false);
        }
        UITranscationSettings.Instance.ShowTranscation(OnOpeningTransition);
    }

    /// <summary>
    /// Makes the chest screen that the first chest will show, hidden, and paints it over the next frames, so that the
    /// first chest only opens it: for a menu at rest to do ahead, as the screen is heavy to build and its rays large to
    /// paint. Nothing of it runs until a chest shows on it.
    /// </summary>
    public void BuildAhead(int graphicsPerFrame)
    {
        if (_instantiatedChest.Exists() || _builtAhead.Exists())
            return;
        var screen = _builtAhead = Template.Under(
            MainMenuSceneAllMono.Build().Transform,
            () => ChestRenderViewMono.Build().Hidden()
        );
        Routine.Start(InterfacePainter.PaintAhead(screen.Rect, graphicsPerFrame), owner: screen);
    }

    /// <summary>
    /// Lets go of the screen that waits for the next chest, for the length of a match: it holds its rays, its chest and
    /// their pictures, which no fight shows. Home builds it ahead again once it rests.
    /// </summary>
    public void LetGoOfScreenBuiltAhead()
    {
        if (_builtAhead.Exists())
            _builtAhead!.Object.Destroy();
        _builtAhead = null;
    }

    /// <summary>Starts a card game over the hidden menu, paid with one ticket of that id.</summary>
    public CardGameView OpenCardGame(string ticketId)
    {
        if (_instantiatedCardGameView.Exists())
            _instantiatedCardGameView!.Object.DestroyNow();
        var view = Template.Under(MainMenuSceneAllMono.Build().Transform, _cardGameViewPrefab);
        _instantiatedCardGameView = view;
        CurrentChestType = LastChestType = ChestTypes.CustomRewardChest;
        view.Initialize(ticketId);
        return view;
    }

    public void EndChest()
    {
        if (_lastChestClosedAction is { } closed && _lastUnlockChestResult is { } result)
        {
            (_lastChestClosedAction, _lastUnlockChestResult) = (null, null);
            closed(result);
        }
        // The card game stands over every chest screen, so while it is there it is what ends; a chest screen left
        // from before it must not be ended in its place, or the game would stay over the screen of its winnings.
        if (_instantiatedCardGameView.Exists())
        {
            var type = CurrentChestType;
            CurrentChestType = ChestTypes.NONE;
            _instantiatedCardGameView!.Object.Destroy();
            _instantiatedCardGameView = null;
            WindowSettings.Instance?.ChangeMenuActivityForChestsAndPopups(true);
            EventManager.Send(EventChestAnimationWatch.Create(type, false));
        }
        else if (_instantiatedChest.Exists() || _openWithoutScreen)
            UITranscationSettings.Instance.ShowTranscation(() =>
            {
                EndChestEvent(true);
                if (PopupWindow.Current is { } popups)
                    popups.Canvas.Enabled = true;
            });
        IsChestOpenning = false;
    }

    /// <summary>
    /// A chest opened over another credits the first at once, with its own action, so that it is never lost. Only then may
    /// the next chest be rolled.
    /// </summary>
    public void RunPendingClosedAction()
    {
        if (
            !OneMoreChestOpenning
            || _lastChestClosedAction is not { } previous
            || _lastUnlockChestResult is not { } shown
        )
            return;
        (_lastChestClosedAction, _lastUnlockChestResult) = (null, null);
        previous(shown);
    }

    public ChestRenderViewDataScriptableObject GetChestRenderViewDataScriptableObject(ChestTypes chestType) =>
        Array.Find(_allChestRenderViewDataScriptableObjectArray, data => data.chestType == chestType)
        ?? throw new KeyNotFoundException("No render view data for : " + chestType);

    public Func<AbstractChestItemView> GetChestItemViewPrefab(PlayfabItemContent content) =>
        Find(_chestItemViewPrefabs, content);

    public Func<AbstractChestItemView> GetChestItemViewPrefabLeagueReward(PlayfabItemContent content) =>
        Find(_chestLeagueRewardItemViewPrefab, content);

    private static Func<AbstractChestItemView> Find(ChestItemViewTemplate[] templates, PlayfabItemContent content) =>
        Array.Find(templates, template => template.ItemClass == content.CatalogItem?.ItemClass)?.Build
        ?? throw new KeyNotFoundException("Not implemented : " + content.CatalogItem?.ItemClass);

    private void OnOpeningTransition()
    {
        if (OneMoreChestOpenning)
        {
            OneMoreChestOpenning = false;
            EndChestEvent(false);
        }
        if (_lastUnlockChestResult is not { } result)
            return;
        CurrentChestType = LastChestType = result.ChestId;
        EventManager.Send(EventPreChestInitialize.Create(result.ChestId));
        EventManager.Send(EventChestInitialize.Create(result.ChestId));
        if (result.ChestContent.Length == 0)
        {
            // Nothing shows on the screen, which waits for the next chest, and is let go of for a match, as it would
            // be once this chest had ended.
            _openWithoutScreen = true;
            if (_instantiatedChest.Exists())
                (_builtAhead, _instantiatedChest) = (_instantiatedChest, null);
            return;
        }
        if (!_instantiatedChest.Exists())
            return;
        _instantiatedChest!.Transform.LocalPosition = Vector3.Zero;
        _instantiatedChest.Object.SetActive(true);
        _instantiatedChest.Init(result, GetChestRenderViewDataScriptableObject(result.ChestId));
    }

    /// <param name="showOffer">The chest is done with, rather than followed by another on the same screen.</param>
    private void EndChestEvent(bool showOffer)
    {
        var type = CurrentChestType;
        // A chest without content has handed its screen back already, and ends as one on show.
        var withoutScreen = _openWithoutScreen;
        _openWithoutScreen = false;
        if (_instantiatedChest.Exists() || withoutScreen)
        {
            if (_instantiatedChest.Exists())
            {
                _instantiatedChest.Object.SetActive(false);
                // Done with, the screen is kept for the next chest rather than made again, and shows none until then.
                if (showOffer)
                    (_builtAhead, _instantiatedChest) = (_instantiatedChest, null);
            }
            if (
                showOffer
                && type is ChestTypes.CommonChest or ChestTypes.UncommonChest
                && RemoteConfigSettings.Instance.CurrentCampaing is { ShowInterstialsAfterChest: true }
                && PlayfabLocalLayer.Instance.TotalRoundCount >= 2
                && AdSettings.Instance is { AgentsInitialized: true } ads
            )
                ads.ShowPlacement(Placements.CampaingInterstialsAfterChest, null);
        }
        CurrentChestType = ChestTypes.NONE;
        WindowSettings.Instance?.ChangeMenuActivityForChestsAndPopups(true);
        EventManager.Send(EventChestAnimationWatch.Create(type, showOffer));
    }
}

/// <summary>The template of the item view for one catalog class.</summary>
public sealed record ChestItemViewTemplate(string ItemClass, Func<AbstractChestItemView> Build);
