namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>The view of a popup. Its template names slots, which the popup's record fills by index; a plain popup needs no code of its own.</summary>
public partial class PopupRenderViewMono : Component
{
    private const string AutomaticCloseTag = "TopBarAutomaticClose";
    private const float TopBarSeconds = 5;

    private readonly List<IDisposable> _addedActions = [];
    private bool _popupSnapshotisActive;
    private float _popupOpenTime;

    /// <summary>A store page marks the views it makes before it fills them.</summary>
    public bool isStorePopup
    {
        get => _isStorePopup;
        set => _isStorePopup = value;
    }

    public PopupData CurrentData { get; protected set; } = null!;
    public PopupData? CurrentDataForActions { get; protected set; }
    public float TimePassedInPopup => Clock.Time - _popupOpenTime;
    public UiRect RectTransform => Object.Rect;

    protected Button? CloseButton { get; set; }

    /// <summary>A notice in the top bar, which closes itself and hands over to the next there.</summary>
    protected bool TopBarPopup { get; set; }

    /// <summary>Set on a view made for a store page: pressed, it opens the real popup.</summary>
    protected Button? _openPopupForStore;

    /// <summary>A view in a store page plays no sounds and reports no close to analytics.</summary>
    protected bool _isStorePopup;
    protected bool CurrentAnimatorActivation { get; set; } = true;
    protected Image[] ImagesToFill { get; set; } = [];
    protected Image[] TexturesToFill { get; set; } = [];
    protected Label[] TextsToFill { get; set; } = [];
    protected Label[] LocalizedTextsToFill { get; set; } = [];
    protected Button[] ButtonsToFill { get; set; } = [];
    protected Image[] AdditionalTintBgImages { get; set; } = [];
    protected SceneObject[] DisableOnDisableObjects { get; set; } = [];

    public static void _MoveToRewardWindow() => MainMenuFlowSettings.Instance.MatchAfterFlowContinueToRewardWindow();

    public static void _DisableAutoSwitch() => InventorySettings.Instance.DisableArsenalReddotLogic = true;

    public static void _NoQuestionJustHardResetGame() => SceneChangeHelper.ResetGame();

    public static void _QuitGame() => Runtime.Quit();

    /// <summary>A view with the store's open button is a store view; one that its page marked stays one.</summary>
    public virtual void PreInit(PopupData data) => _isStorePopup |= _openPopupForStore is not null;

    public virtual void Init(PopupData data)
    {
        CurrentData = data;
        Routine.Start(InitCoroutine(data), owner: this);
        data.StartTimedOffer();
        InitImages(data);
        foreach (var (label, term) in LocalizedTextsToFill.Zip(data.LocalizedStrings ?? []))
            (label.Text, label.UpperCase) = (term, true);
        foreach (var (label, text) in TextsToFill.Zip(data.TextsToFill ?? []))
            if (!string.IsNullOrEmpty(text))
                label.Text = text;
        foreach (var (image, texture) in TexturesToFill.Zip(data.TexturesToFill ?? []))
            image.Texture = texture;
        foreach (var image in AdditionalTintBgImages)
            image.Color = data.BackgroundTintColor;
        if (!TopBarPopup)
            MainMenuFlowSettings.Instance.CurrentPopupFlow = data.Type;
        InitActions();
        _popupOpenTime = Clock.Time;

        if (CloseButton is null || data.MonetizationOfferPopupType == MonetizationOfferPopupTypes.NONE)
            return;
        CloseButton.Hidden();
        Routine.Start(CloseButtonActivationCoroutine(), owner: this);
    }

    public void OnClickButton(int index) =>
        CurrentDataForActions?.ActionsToFill?.ElementAtOrDefault(index)?.Invoke(CurrentDataForActions.ItemData);

    /// <summary>The view stays for one more frame; then the queue moves on.</summary>
    public virtual void ClosePopup()
    {
        ScriptableActionUtility.RunAvailableActions(
            CurrentData.ScriptableActions,
            ScriptableObjectActionTypes.OnPopupClosed
        );
        EventManager.Send(EventPopupClosed.Create(CurrentData));
        SoundClose();
        Routine.Start(NextPopupCoroutine(), owner: this);
    }

    public void _ClearMatchBeforeFlow()
    {
        MainMenuFlowSettings.Instance.ClearMatchBeforeFlow();
        if (PopupWindow.Current is { } window)
        {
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
        if (PopupWindow.Current is not null)
            return;
        AnalyticsSettings.Instance?.AddAction(AnalyticsEvents.Click + CurrentData.AnalyticName, 1);
        PopupWindow.Show(CurrentData, increaseCounter: false);
    }

    protected virtual IEnumerable<Wait> CloseButtonActivationCoroutine()
    {
        yield return Wait.Seconds(
            MonetizationSettings.Instance.MonetizationSettingsData.CustomMonetizationData.PopupCloseButtonHideTime
        );
        CloseButton?.Hidden(false);
    }

    protected override void OnCreate()
    {
        if (CloseButton is not null)
            BackButton.On(CloseButton).Clicked.Add(OnCloseButtonClick);
        _openPopupForStore?.Clicked.Add(OnClickOpenPopupForStore);
    }

    protected override void OnEnable()
    {
        if (TopBarPopup)
            Routine.Start(AutomaticClose(), AutomaticCloseTag, this);
    }

    protected override void OnDisable()
    {
        foreach (var item in DisableOnDisableObjects)
            item.SetActive(false);
        if (TopBarPopup)
            Routine.StopOwnedBy(this, AutomaticCloseTag);
        if (CurrentData is null)
            return;
        if (!TopBarPopup && MainMenuFlowSettings.Instance is { } flow && flow.CurrentPopupFlow == CurrentData.Type)
            flow.CurrentPopupFlow = PopupType.None;
        if (!_isStorePopup)
            MessageBroker.Publish(new EventPopupClosedForAnalytics(CurrentData, TimePassedInPopup));
    }

    private void InitImages(PopupData data)
    {
        if (data.ImagesToFill is not { } sprites || sprites.Length > ImagesToFill.Length)
            return;
        foreach (var (index, sprite) in sprites.Index())
        {
            if (sprite is not null)
                ImagesToFill[index].Sprite = sprite;
            else if (data.AdressableImagesToFill?.ElementAtOrDefault(index) is { Length: > 0 } address)
                ImagesToFill[index].LoadSpriteInto(address);
        }
    }

    private void InitActions()
    {
        CurrentDataForActions = CurrentData;
        _addedActions.ForEach(listener => listener.Dispose());
        _addedActions.Clear();
        _addedActions.AddRange(ButtonsToFill.Select((button, index) => button.Clicked.Add(() => OnClickButton(index))));
    }

    private IEnumerable<Wait> InitCoroutine(PopupData data)
    {
        yield return Wait.Frame;
        ScriptableActionUtility.RunAvailableActions(data.ScriptableActions, ScriptableObjectActionTypes.OnPopupOpened);
        yield return Wait.Frame;
        if (!CurrentAnimatorActivation || _isStorePopup)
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
        if (TopBarPopup)
        {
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
