using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The player's balances, in the corner of the menu.</summary>
public sealed class TopBar : SingletonMonoBehaviour<TopBar>
{
    private const float UnderPopupsDistance =
        (WindowSettings.VISIBLE_PLANE_DISTANCE_POPUP + WindowSettings.VISIBLE_PLANE_DISTANCE) / 2;

    private Label _hardCurrencyText = null!,
        _softCurrencyText = null!,
        _dismantleTokenText = null!;

    /// <summary>What the bar shows, ahead of its text while a count-up runs.</summary>
    private int _hardCurrency,
        _softCurrency;
    private UiRect _hardCurrencyIcon = null!,
        _softCurrencyIcon = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "Named with the layout; nothing flies from it.")]
    private UiRect _effectStartPosition = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "Named with the layout; nothing flies from it.")]
    private UiRect _xpStartPosition = null!;
    private UiRect _currencyPanel = null!;
    private UiRect _hardPanel = null!,
        _softPanel = null!,
        _dismantlePanel = null!;
    private UiRect _popupParent = null!;
    private UiRect _defaultParent = null!;
    private Tween? _hardCurrencyTween,
        _softCurrencyTween;

    /// <summary>The chest whose opening the player watched last.</summary>
    internal ChestTypes _lastChestType;

    public UiRect CurrencyPanel => _currencyPanel;
    public SceneObject HardCurrencyPanel => _hardPanel.Object;
    public SceneObject SoftCurrencyPanel => _softPanel.Object;
    public SceneObject DismantleTokenPanel => _dismantlePanel.Object;
    public UiRect HardCurrencyIcon => _hardCurrencyIcon;
    public UiRect SoftCurrencyIcon => _softCurrencyIcon;

    public static TopBar Build(float top) =>
        Ui.Build<TopBar>(bar =>
        {
            (bar._softPanel, bar._softCurrencyText, bar._softCurrencyIcon) = Chip(Icons.Coin);
            (bar._hardPanel, bar._hardCurrencyText, bar._hardCurrencyIcon) = Chip(Icons.Gem);
            OpenStoreButton.On(bar._softPanel.Clickable().Named("Credits chip"), StoreCategory.SoftCurrency);
            OpenStoreButton.On(bar._hardPanel.Clickable().Named("Gold chip"), StoreCategory.HardCurrency);
            LitWhileStoreIsOpen(bar._softPanel);
            LitWhileStoreIsOpen(bar._hardPanel);
            (bar._dismantlePanel, bar._dismantleTokenText, _) = Chip(Icons.Token);
            // Scrap is never bought, so its chip explains where it comes from instead of opening the store.
            bar._dismantlePanel.Clickable()
                .Named("Scrap chip")
                .Object.Add(
                    new UIOverlayMessageItemButton
                    {
                        _title = "FW_Currency/DismantleToken",
                        _description = "FW_Arsenal/Dismantle/Hint",
                    }
                );
            bar._currencyPanel = Ui.Row(bar._dismantlePanel.Hidden(), bar._softPanel, bar._hardPanel)
                .Gap(12)
                .At(Anchor.TopRight, Ui.Margin, top);
            return Ui.Stack(
                    bar._effectStartPosition = Ui.Stack().At(Anchor.Centre),
                    bar._xpStartPosition = Ui.Stack().At(Anchor.Centre),
                    bar._defaultParent = Ui.Stack(bar._currencyPanel).Fill(),
                    // In front of the chest screens and the windows that share the popups' layer, but behind the
                    // popups themselves: they dim the bar with everything else, and their close buttons stay clear.
                    bar._popupParent = Ui.Screen((int)CanvasTypes.Popup)
                        .With(over => (over.OverrideSorting, over.PlaneDistance) = (true, UnderPopupsDistance))
                        .Rect.Fill()
                )
                .Fill();
        });

    private static (UiRect Panel, Label Text, UiRect Icon) Chip(Sprite icon)
    {
        var tag = Ui.Price(icon, size: TextSize.Heading);
        var panel = Ui.Row(tag).Pad(20, 0).Height(Ui.ControlHeight).AtLeast(150).Back(Palette.Glass).Edge();
        return (panel, tag.Label, tag.Icon.Rect);
    }

    private const string LitEdge = "Lit edge";
    private const float LitSeconds = 0.15f;

    /// <summary>A chip that leads to the store keeps an amber edge while the store is open; the edge fades in and out.</summary>
    private static void LitWhileStoreIsOpen(UiRect chip)
    {
        chip.Holding(Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom).Named(LitEdge).With(edge => edge.Alpha = 0));
        chip.Object.Add<Animator>(animator => animator.Controller = LitGraph);
        chip.Object.Add(new TopPanelTabButton { _targetWindow = WindowTypes.StoreWindow });
    }

    private static AnimatorGraph LitGraph =>
        field ??= new AnimatorGraph("Top bar chip").Layer(layer =>
            layer
                .State(new AnimationClip("Dark", LitSeconds).Float<Image>(LitEdge, Fade, _ => 0))
                .State(new AnimationClip("Lit", LitSeconds).Float<Image>(LitEdge, Fade, _ => 1))
                .Go("Dark", "Lit", LitSeconds, When.True(TopPanelTabButton.ActivationParameter))
                .Go("Lit", "Dark", LitSeconds, When.False(TopPanelTabButton.ActivationParameter))
        );

    private static void Fade(Image edge, float alpha) => edge.Alpha = alpha;

    /// <summary>
    /// Writes every balance as it stands. A count-up still running is stopped, since it would end on its old total
    /// over the new balance.
    /// </summary>
    public void HardWrite()
    {
        var (hard, soft) = (Balance(CurrencyTypes.HardCurrency), Balance(CurrencyTypes.SoftCurrency));
        if (DebugSettings.LogsActive)
            Log.Info($"HardWrite currency. HC from{_hardCurrency} to {hard} SC from {_softCurrency} to {soft}");
        _hardCurrencyTween?.Kill();
        _softCurrencyTween?.Kill();
        (_hardCurrency, _softCurrency) = (hard, soft);
        _hardCurrencyText.Text = hard.ToCurrencyFormatString();
        _softCurrencyText.Text = soft.ToCurrencyFormatString();
        WriteDismantleTokens();
    }

    /// <summary>
    /// Shows what was spent at once. What was earned waits for its count-up: the shown amount stays where it was, so
    /// that the count-up starts from what the bar shows and ends on the balance rather than past it.
    /// </summary>
    public void UpdateBar()
    {
        if (
            !_hardCurrencyText.Object.ActiveInHierarchy
            || !_softCurrencyText.Object.ActiveInHierarchy
            || !Object.ActiveInHierarchy
        )
        {
            _hardCurrencyText.Text = (_hardCurrency = Balance(CurrencyTypes.HardCurrency)).ToCurrencyFormatString();
            _softCurrencyText.Text = (_softCurrency = Balance(CurrencyTypes.SoftCurrency)).ToCurrencyFormatString();
            return;
        }
        if (Balance(CurrencyTypes.HardCurrency) <= _hardCurrency)
        {
            _hardCurrencyTween?.Kill();
            _hardCurrencyText.Text = (_hardCurrency = Balance(CurrencyTypes.HardCurrency)).ToCurrencyFormatString();
        }
        if (Balance(CurrencyTypes.SoftCurrency) <= _softCurrency)
        {
            _softCurrencyTween?.Kill();
            _softCurrencyText.Text = (_softCurrency = Balance(CurrencyTypes.SoftCurrency)).ToCurrencyFormatString();
        }
        WriteDismantleTokens();
    }

    public void AnimatedHardCurrency(float time, int currencyAmount) =>
        _hardCurrencyTween = CountUp(
            _hardCurrencyTween,
            _hardCurrencyText,
            ref _hardCurrency,
            CurrencyTypes.HardCurrency,
            time,
            currencyAmount
        );

    public void AnimatedSoftCurrency(float time, int currencyAmount) =>
        _softCurrencyTween = CountUp(
            _softCurrencyTween,
            _softCurrencyText,
            ref _softCurrency,
            CurrencyTypes.SoftCurrency,
            time,
            currencyAmount
        );

    public void _ChangeHardCurrencyText(int changeAmount) =>
        _hardCurrencyText.Text = (Balance(CurrencyTypes.HardCurrency) + changeAmount).ToCurrencyFormatString();

    /// <summary>
    /// Event tickets have no chip on the bar: the event's own screens count them, so nothing shows here, and the
    /// reward and inbox windows, which grant them, leave those screens alone.
    /// </summary>
    public void ShowTopBarEventTicketAnimation(int change)
    {
        var windows = WindowSettings.Instance;
        if (windows.IsWindowExist(WindowTypes.MatchRewardWindow) || windows.IsWindowExist(WindowTypes.InboxWindow))
            return;
        _ = windows.GetCreatedWindow(WindowTypes.EventWindow) ?? windows.GetCreatedWindow(WindowTypes.EventPassWindow);
    }

    /// <summary>Puts the bar in its usual place, or with false over the popups.</summary>
    public void ChangeMarketPanelActivity(bool inUsualPlace) =>
        (inUsualPlace ? _defaultParent : _popupParent).Holding(_currencyPanel);

    protected override void OnCreate() => InitSingleton(this, false);

    protected override void OnStart()
    {
        HardWrite();
        EventManager.Subscribe<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate).AddTo(this);
        EventManager.Subscribe<EventChestAnimationWatch>(watched => _lastChestType = watched.ChestId).AddTo(this);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
    }

    private void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate _)
    {
        if (!MainMenuFlowSettings.Instance.IsPurchaseFlowActive)
            HardWrite();
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange _) =>
        ChangeMarketPanelActivity(
            !WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow)
                && !WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow)
        );

    private void WriteDismantleTokens() =>
        _dismantleTokenText.Text = Balance(CurrencyTypes.DismantleToken).ToCurrencyFormatString();

    private static int Balance(CurrencyTypes currency) =>
        PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currency);

    /// <summary>
    /// The bar may have been told the new balance already: the count-up then shows the amount arriving and still ends
    /// on the balance, never past what the player holds.
    /// </summary>
    private static Tween CountUp(
        Tween? running,
        Label text,
        ref int shown,
        CurrencyTypes currency,
        float seconds,
        int amount
    )
    {
        running?.Complete();
        var end = Math.Min(shown + amount, Balance(currency));
        var tween = text.DOCurrencyCounter(Math.Max(0, end - amount), end, seconds);
        shown = end;
        return tween;
    }
}
