/*
 * Fills a popup's view from its PopupData record and carries it from opening to the hand-over to
 * the next popup. A builder sets the slot arrays; Init stores the record, fills the slots by index
 * and wires the buttons, while OnEnable and OnDisable look after what depends on the view being
 * visible. ClosePopup announces the close and, a frame later, asks the queue that holds the view,
 * the popup window or the top bar, for its next popup. The closing steps read CurrentData, so they
 * need Init to have run.
 */
namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>The view of a popup. Its template names slots, which the popup's record fills by index; a plain popup needs no code of its own.</summary>
public partial class PopupRenderViewMono : Component
{
    private const string AutomaticCloseTag = "TopBarAutomaticClose";
    private const float TopBarSeconds = 5;

    /// <summary>
    /// Listeners that InitActions added, kept so that a second Init can remove them first.
    /// </summary>
    private readonly List<IDisposable> _addedActions = [];
    /// <summary>
    /// True from the moment PlayLoopMusic changes the sound snapshot until SoundClose resets it, so
    /// a popup without loop music leaves the snapshot alone.
    /// </summary>
    private bool _popupSnapshotisActive;
    private float _popupOpenTime;

    /// <summary>A store page marks the views it makes before it fills them.</summary>
    public bool isStorePopup
    {
        get => _isStorePopup;
        set => _isStorePopup = value;
    }

    /// <summary>
    /// Null until Init has run, whatever its type says; SoundClose and OnDisable test for that.
    /// </summary>
    public PopupData CurrentData { get; protected set; } = null!;
    /// <summary>
    /// The record that button presses act on. InitActions sets it, and until then OnClickButton
    /// does nothing.
    /// </summary>
    public PopupData? CurrentDataForActions { get; protected set; }
    /// <summary>
    /// Counted from the latest Init, so filling the view again starts it from zero.
    /// </summary>
    public float TimePassedInPopup => Clock.Time - _popupOpenTime;
    public UiRect RectTransform => Object.Rect;
    public UiGroup CanvasGroup => _canvasGroup ??= Object.GetOrAdd<UiGroup>();

    public bool ForceChangeSizeDelta
    {
        get => _forceChangeSizeDelta;
        set => _forceChangeSizeDelta = value;
    }

    protected Button? _closeButton;

    /// <summary>A notice in the top bar, which closes itself and hands over to the next there.</summary>
    protected bool _topBarPopup;

    /// <summary>Stretched over the whole of its parent whenever it shows.</summary>
    protected bool _fullscreenPopup;

    /// <summary>Set on a view made for a store page: pressed, it opens the real popup.</summary>
    protected Button? _openPopupForStore;

    /// <summary>A view in a store page plays no sounds and reports no close to analytics.</summary>
    protected bool _isStorePopup;
    /// <summary>
    /// The slot arrays come from the builder: slot n takes entry n of the record's matching array,
    /// so changing the order here changes what each record fills.
    /// </summary>
    protected Image[] _texturesToFill = [];
    protected Image[] _imagesToFill = [];
    protected Label[] _textsToFill = [];
    protected Label[] _localizedTextsToFill = [];
    protected Button[] _buttonsToFill = [];

    /// <summary>While off, the view plays no opening sounds; views of items also keep their items still.</summary>
    protected bool _currentAnimatorActivation = true;

    /// <summary>The size that <see cref="ChangeSizeDelta"/> gives the view.</summary>
    protected Vector2 _sizeDelta;
    protected SceneObject[] _disableOnDisableObjectArray = [];

    /// <summary>Canvases of the view drawn over the popup's own, two orders above it.</summary>
    protected Canvas[] _targetOrderCanvasArray = [];
    protected Image[] _additionalTintBgImages = [];
    private UiGroup? _canvasGroup;
    private bool _forceChangeSizeDelta;

    public static void _MoveToRewardWindow() => MainMenuFlowSettings.Instance.MatchAfterFlowContinueToRewardWindow();

    public static void _DisableAutoSwitch() => InventorySettings.Instance.DisableArsenalReddotLogic = true;

    public static void _NoQuestionJustHardResetGame() => SceneChangeHelper.ResetGame();

    public static void _QuitGame() => Runtime.Quit();

    public static void _OpenURL(string url) => MenuLinks.Open(url);

    /// <summary>Sets the view, held at its centre, to its own size.</summary>
    public void ChangeSizeDelta()
    {
        this.At(Anchor.Centre);
        RectTransform.SizeDelta = _sizeDelta;
    }

    /// <summary>A view with the store's open button is a store view; one that its page marked stays one.</summary>
    public virtual void PreInit(PopupData data) => _isStorePopup |= _openPopupForStore is not null;

    public virtual void Init(PopupData data)
    {
        // Can start before the slots are filled, because the routine waits a frame before it does
        // anything; by then the rest of Init has run.
        Routine.Start(InitCoroutine(data), owner: this);
        data.StartTimedOffer();
        InitData(data);
        InitImages(data);
        InitLocalizations(data);
        InitTexts(data);
        InitTextures(data);
        // A top bar notice leaves the current popup flow to the popup that set it; OnDisable makes
        // the same exception when it clears the flow.
        if (!_topBarPopup)
            MainMenuFlowSettings.Instance.CurrentPopupFlow = data.Type;
        InitActions();
        _popupOpenTime = Clock.Time;
        // An offer first shows without its close button, which CloseButtonActivationCoroutine
        // brings back after the configured time.
        if (_closeButton is not null && data.MonetizationOfferPopupType != MonetizationOfferPopupTypes.NONE)
        {
            _closeButton.Hidden();
            Routine.Start(CloseButtonActivationCoroutine(), owner: this);
        }
        foreach (var image in _additionalTintBgImages)
            image.Color = data.BackgroundTintColor;
    }

    /// <summary>
    /// A missing record, a missing action array or an index past its end does nothing: with two
    /// actions, index 1 runs the second and index 2 none. The action is given the record's
    /// ItemData, which is how ShowInfoPopup passes on the popup it interrupted.
    /// </summary>
    public void OnClickButton(int index) =>
        CurrentDataForActions?.ActionsToFill?.ElementAtOrDefault(index)?.Invoke(CurrentDataForActions.ItemData);

    /// <summary>The view stays for one more frame; then the queue moves on.</summary>
    public virtual void ClosePopup()
    {
        // The actions and the event come before the hand-over, while this view's record is still
        // the current one; the queue moves only in the routine started last.
        ScriptableActionUtility.RunAvailableActions(
            CurrentData.ScriptableActions,
            ScriptableObjectActionTypes.OnPopupClosed
        );
        EventManager.Send(EventPopupClosed.Create(CurrentData));
        SoundClose();
        if (DebugSettings.LogsActive)
            Log.Info($"ClosePopup:{Object.Name}");
        Routine.Start(NextPopupCoroutine(), owner: this);
    }

    public void _ClearMatchBeforeFlow()
    {
        MainMenuFlowSettings.Instance.ClearMatchBeforeFlow();
        if (PopupWindow.Current is { } window)
        {
            // The waiting popups are dropped before ClosePopup, so that the hand-over a frame
            // later does not bring up one of them.
            window.DontUseTranscations = true;
            window.CurrentPopupDataList.Clear();
        }
        ClosePopup();
    }

    public virtual void MoveToPool()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    public void PlayLoopMusic()
    {
        if (CurrentData.PopupOfferLoopMusic is not { } music)
            return;
        SoundSettings.Instance.ChangeSnapshot(SoundSettings.Instance.PopupOfferSnapshot);
        SoundSettings.Instance.PlaySound(music);
        _popupSnapshotisActive = true;
    }

    /// <summary>
    /// Undoes what the opening played. It can run twice, since the flag is cleared and the snapshot
    /// is then reset only once.
    /// </summary>
    public void SoundClose()
    {
        if (_isStorePopup || CurrentData is null)
            return;
        if (CurrentData.PopupOfferLoopMusic is { } music)
            SoundSettings.Instance.StopSound(music);
        if (CurrentData.PopupOfferSfx is { } effect)
            SoundSettings.Instance.StopSound(effect);
        if (_popupSnapshotisActive)
            SoundSettings.Instance.ChangeSnapshot(null);
        _popupSnapshotisActive = false;
    }

    protected virtual void OnCloseButtonClick() => ClosePopup();

    protected virtual void OnClickOpenPopupForStore()
    {
        // With a popup window already current, the press opens nothing and is not counted as a
        // click.
        if (PopupWindow.Current is not null)
            return;
        AnalyticsSettings.Instance?.AddAction(AnalyticsEvents.Click + CurrentData.AnalyticName, 1);
        PopupWindow.Show(CurrentData, increaseCounter: false);
    }

    /// <summary>The end of the view's coming in, for a view that has more to show once it has arrived.</summary>
    public virtual void _AnimatonCompleted() { }

    protected virtual IEnumerable<Wait> CloseButtonActivationCoroutine()
    {
        yield return Wait.Seconds(
            MonetizationSettings.Instance.MonetizationSettingsData.CustomMonetizationData.PopupCloseButtonHideTime
        );
        _closeButton?.Hidden(false);
    }

    protected override void OnCreate()
    {
        if (_closeButton is not null)
            BackButton.On(_closeButton).Clicked.Add(OnCloseButtonClick);
        _openPopupForStore?.Clicked.Add(OnClickOpenPopupForStore);
    }

    protected override void OnEnable()
    {
        if (_topBarPopup)
            Routine.Start(AutomaticClose(), AutomaticCloseTag, this);
        if (_fullscreenPopup)
            RectTransform.Cover(default);
        // The root's order is read at each enabling, so a view that has moved under another root
        // follows it: a root at 10 puts these canvases at 12.
        if (_targetOrderCanvasArray.Length > 0 && Transform.Root.Object.Get<Canvas>() is { } root)
            foreach (var canvas in _targetOrderCanvasArray)
                canvas.SortOrder = root.SortOrder + 2;
    }

    protected override void OnDisable()
    {
        foreach (var item in _disableOnDisableObjectArray)
            item.SetActive(false);
        // The timer closes whichever notice the bar holds when it runs out, so one left running
        // could cut a later notice short.
        if (_topBarPopup)
            Routine.StopOwnedBy(this, AutomaticCloseTag);
        if (CurrentData is null)
            return;
        // Cleared only while it still names this popup's type; a popup of another type that has
        // set the flow meanwhile keeps its value.
        if (!_topBarPopup && MainMenuFlowSettings.Instance is { } flow && flow.CurrentPopupFlow == CurrentData.Type)
            flow.CurrentPopupFlow = PopupType.None;
        if (!_isStorePopup)
            MessageBroker.Publish(new EventPopupClosedForAnalytics(CurrentData, TimePassedInPopup));
    }

    protected void InitData(PopupData? data)
    {
        if (data is null)
            CrashlyticsEventSettings.LogException(new InvalidOperationException("Popup Data is null"));
        CurrentData = data!;
    }

    protected void InitImages(PopupData data)
    {
        // All or nothing: three sprites for two slots set no image, while one sprite for two slots
        // sets the first. Texts and textures differ, pairing up as far as the shorter side
        // reaches.
        if (data.ImagesToFill is not { } sprites || sprites.Length > _imagesToFill.Length)
            return;
        foreach (var (index, sprite) in sprites.Index())
        {
            // A null sprite marks a slot to be loaded from the address at the same index; with no
            // address there, the slot keeps the picture it has.
            if (sprite is not null)
                _imagesToFill[index].Sprite = sprite;
            else if (data.AdressableImagesToFill?.ElementAtOrDefault(index) is { Length: > 0 } address)
                _imagesToFill[index].LoadSpriteInto(address);
        }
    }

    protected void InitLocalizations(PopupData data)
    {
        foreach (var (label, term) in _localizedTextsToFill.Zip(data.LocalizedStrings ?? []))
            (label.Text, label.UpperCase) = (term, true);
    }

    protected void InitTexts(PopupData data)
    {
        // An empty entry leaves its label as it is, so a record can skip a slot: "" and "Hello"
        // change only label 1.
        foreach (var (label, text) in _textsToFill.Zip(data.TextsToFill ?? []))
            if (!string.IsNullOrEmpty(text))
                label.Text = text;
    }

    protected void InitTextures(PopupData data)
    {
        foreach (var (image, texture) in _texturesToFill.Zip(data.TexturesToFill ?? []))
            image.Texture = texture;
    }

    protected void InitActions()
    {
        CurrentDataForActions = CurrentData;
        // The old listeners go first, or after a second Init one press would run its action twice.
        _addedActions.ForEach(listener => listener.Dispose());
        _addedActions.Clear();
        _addedActions.AddRange(
            _buttonsToFill.Select((button, index) => button.Clicked.Add(() => OnClickButton(index)))
        );
    }

    /// <summary>
    /// Opening actions run after one frame, sounds after two. A store view, or one with
    /// _currentAnimatorActivation off, still runs the actions and stops before the sounds; the
    /// flags are read late, so a caller can still set them just after Init.
    /// </summary>
    protected IEnumerable<Wait> InitCoroutine(PopupData data)
    {
        yield return Wait.Frame;
        ScriptableActionUtility.RunAvailableActions(data.ScriptableActions, ScriptableObjectActionTypes.OnPopupOpened);
        yield return Wait.Frame;
        if (!_currentAnimatorActivation || _isStorePopup)
            yield break;
        if (data.PopupOfferSfx is { } effect)
            SoundSettings.Instance.PlaySound(effect);
        PlayLoopMusic();
    }

    private IEnumerable<Wait> AutomaticClose()
    {
        yield return Wait.Seconds(TopBarSeconds);
        Home.TopBarPopup.Instance?.CloseCurrentPopup();
    }

    private IEnumerable<Wait> NextPopupCoroutine()
    {
        yield return Wait.Frame;
        if (_topBarPopup)
        {
            // The panel may have changed during the frame's wait, so only the view that the bar
            // still holds may move its queue. The same test guards the popup window below; without
            // it, a view already replaced would push its successor out.
            if (Home.TopBarPopup.Instance is { } bar && bar.CurrentPopupPanel == this)
            {
                bar.ClearReferance();
                bar.NextPopup(increaseCounter: true);
            }
            yield break;
        }
        if (PopupWindow.Current is not { } window || window.CurrentPopupPanel != this)
            yield break;
        window.ClearReferance();
        window.NextPopup();
    }
}
