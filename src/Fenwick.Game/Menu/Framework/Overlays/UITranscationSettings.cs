namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>What lies over the menu and the match alike: toasts, flying icons, and the transition between screens.</summary>
public sealed partial class UITranscationSettings : SingletonMonoBehaviour<UITranscationSettings>
{
    private UiRect _msjStartPosition = null!;
    private PlayerInfoBar? _playerInfoBar;

    /// <summary>Made on first use.</summary>
    public static new UITranscationSettings Instance => Build();

    public Canvas Canvas => Get<Canvas>()!;

    /// <summary>How far flying icons scatter, as a share of the screen's width.</summary>
    public float RandomizePosition { get; init; } = 0.2f;

    /// <summary>The player's bar of the menu, which the screen that holds it shows again once it is open.</summary>
    public PlayerInfoBar? PlayerInfoBar
    {
        get => _playerInfoBar;
        set => _playerInfoBar = value;
    }

    /// <summary>Where flying currency starts when nothing else is known.</summary>
    public UiRect EffectStartPosition { get; private set; } = null!;

    /// <summary>
    /// Toasts drop from the strip of the top bar between the title and the currencies, above any window's tabs, or from
    /// under the announcements when one is showing there.
    /// </summary>
    private const float ToastTop = 16,
        UnderAnnouncement = 100;

    public static UITranscationSettings Build() =>
        SingletonMonoBehaviour<UITranscationSettings>.Instance ??= Ui.Build<UITranscationSettings>(overlay =>
            Ui.Screen(
                (int)CanvasTypes.MainLoadingBar,
                overlay.EffectStartPosition = Ui.Stack(),
                overlay._msjStartPosition = Ui.Column().Gap(8).At(Anchor.Top, 0, ToastTop)
            )
        );

    /// <summary>Runs the step at once: callers rely on finding it done.</summary>
    public void ShowTranscation(Action? action) => action?.Invoke();

    public void ShowMessage(string title, string text, bool isPositive = false) =>
        Template.Under(_msjStartPosition.Transform, UIOverlayMessageItem.Build).Initialize(title, text, isPositive);

    protected override void OnLateUpdate()
    {
        var top = TopBarPopup.Instance is { IsAnnouncing: true } ? UnderAnnouncement : ToastTop;
        if (_msjStartPosition.AnchoredPosition.Y != -top)
            _msjStartPosition.AnchoredPosition = new(0, -top);
    }

    protected override void OnCreate()
    {
        InitSingleton(this, true);
        // The tutorial's highlight lives as long as these overlays, across every scene.
        Stage.MakePersistent(HighlightUIController.Build().Object);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
    }

    /// <summary>
    /// A window that opens covers the player's bar, so the bar steps aside. A popup leaves it where it is, and so does
    /// whatever lies over every screen as the popups do (the loading and level-up overlays), since nothing that closes
    /// them would bring the bar back.
    /// </summary>
    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (
            change.WindowState == WindowStates.Openning
            && change.WindowBase is { AddToHistory: true } and not PopupWindow
            && _playerInfoBar.Exists()
            && _playerInfoBar.Object.ActiveSelf
        )
            _playerInfoBar.Object.SetActive(false);
    }
}
