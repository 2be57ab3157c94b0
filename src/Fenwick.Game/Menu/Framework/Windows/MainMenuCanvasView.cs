/*
 * Fits the menu's frame to the window that opened last. While enabled, it hears
 * EventMainMenuWindowChange and passes each suitable opened window to ApplyWindowBaseChanged,
 * which copies the window's flags onto the buttons, header and chips. A closing window changes
 * nothing here, so the frame keeps its settings until another window is applied.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>The frame over every window: back button, header, currencies and announcements, as the top window asks.</summary>
public sealed partial class MainMenuCanvasView : SingletonMonoBehaviour<MainMenuCanvasView>
{
    private Canvas? _canvas;
    private Button _backButton = null!;
    private Button _infoWindowButton = null!;
    private Label _menuHeaderText = null!;
    private TopBar _topBar = null!;
    private TopBarPopup _topBarPopup = null!;

    // The top bar's chips, which each window shows or hides as it asks.
    private SceneObject _currencyPanel = null!,
        _hardCurrencyPanel = null!,
        _softCurrencyPanel = null!,
        _dismantleTokenPanel = null!;

    public Canvas Canvas => _canvas ??= Get<Canvas>()!;

    /// <summary>The back button, which an inspection hides while it lasts.</summary>
    public static SceneObject? BackButtonObject => IsLoaded ? Instance._backButton.Object : null;

    /// <summary>The whole frame, which an inspection fades out.</summary>
    public static UiGroup? CanvasGroup => IsLoaded ? Instance.Object.GetOrAdd<UiGroup>() : null;
    public UiRect HardCurrencyIconTransform => _topBar.HardCurrencyIcon;
    public UiRect SoftCurrencyIconTransform => _topBar.SoftCurrencyIcon;

    public void ApplyWindowBaseChanged(WindowBase window)
    {
        // Both flags must be set for the button to show.
        _backButton.Hidden(!window.BackFunction || !window.BackButtonActivation);
        _currencyPanel.SetActive(window.CurrencyActive);
        _softCurrencyPanel.SetActive(window.SoftCurrencyActive);
        _hardCurrencyPanel.SetActive(window.HardCurrencyActive);
        _dismantleTokenPanel.SetActive(window.DismantleTokenActive);
        _topBarPopup.Hidden(!window.TopBarPopupActive);
        _infoWindowButton.Hidden(window.InfoPopup is null);

        // A header needs the window's flag and a term that Loc.Get can resolve. Failing either,
        // the label is hidden and its old term stays in place unseen.
        var hasHeader = window.HeaderActive && Loc.Get(window.MenuHeader.mTerm) is not null;
        _menuHeaderText.Hidden(!hasHeader).Color = window.HeaderColor;
        if (hasHeader)
            _menuHeaderText.Term = window.MenuHeader.mTerm;
    }

    public static void OnClickInfoWindowButton()
    {
        // Reads the popup from the window that is current at the press, not from the one that made
        // the button appear; without an InfoPopup the press does nothing.
        if (WindowSettings.Instance.GetCurrentWindow()?.InfoPopup is { } info)
            PopupWindow.Show(info.PopupData, increaseCounter: false);
    }

    public void SetTopBarAsLastSibling() => _topBar.Transform.SetAsLastSibling();

    protected override void OnCreate() => InitSingleton(this, false);

    /// <summary>
    /// Paired with OnDisable, so a frame that is switched off does not follow windows opened
    /// meanwhile.
    /// </summary>
    protected override void OnEnable() => EventManager.RegisterHandler<EventMainMenuWindowChange>(OnWindowChange);

    protected override void OnDisable() => EventManager.UnregisterHandler<EventMainMenuWindowChange>(OnWindowChange);

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        // Windows with DontTouch, such as those that call LieOverOthers, are passed over, which
        // leaves the frame as the window beneath set it.
        if (change is { WindowState: WindowStates.Opened, WindowBase: { IsDestroyed: false, DontTouch: false } window })
            ApplyWindowBaseChanged(window);
    }
}
