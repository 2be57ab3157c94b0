namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The player's balances, in the corner of the menu.</summary>
public sealed class TopBar : SingletonMonoBehaviour<TopBar>
{
    private const float UnderPopupsDistance =
        (WindowSettings.VISIBLE_PLANE_DISTANCE_POPUP + WindowSettings.VISIBLE_PLANE_DISTANCE) / 2;

    private Counter _hard = null!,
        _soft = null!,
        _dismantle = null!;
    private UiRect _popupParent = null!;
    private UiRect _defaultParent = null!;

    public UiRect CurrencyPanel { get; private set; } = null!;
    public UiRect HardCurrencyIcon => _hard.Tag.Icon.Rect;
    public UiRect SoftCurrencyIcon => _soft.Tag.Icon.Rect;

    public static TopBar Build(float top) =>
        Ui.Build<TopBar>(bar =>
        {
            bar._soft = new(CurrencyTypes.SoftCurrency, Icons.Coin);
            bar._hard = new(CurrencyTypes.HardCurrency, Icons.Gem);
            OpenStoreButton.On(bar._soft.Panel.Clickable().Named("Credits chip"), StoreCategory.SoftCurrency);
            OpenStoreButton.On(bar._hard.Panel.Clickable().Named("Gold chip"), StoreCategory.HardCurrency);
            LitWhileStoreIsOpen(bar._soft.Panel);
            LitWhileStoreIsOpen(bar._hard.Panel);
            bar._dismantle = new(CurrencyTypes.DismantleToken, Icons.Token);
            bar.CurrencyPanel = Ui.Row(bar._dismantle.Panel.Hidden(), bar._soft.Panel, bar._hard.Panel)
                .Gap(12)
                .At(Anchor.TopRight, Ui.Margin, top);
            return Ui.Stack(
                    bar._defaultParent = Ui.Stack(bar.CurrencyPanel).Fill(),
                    // In front of the chest screens and the windows that share the popups' layer, but behind the
                    // popups themselves: they dim the bar with everything else, and their close buttons stay clear.
                    bar._popupParent = Ui.Screen((int)CanvasTypes.Popup)
                        .With(over => (over.OverrideSorting, over.PlaneDistance) = (true, UnderPopupsDistance))
                        .Rect.Fill()
                )
                .Fill();
        });

    /// <summary>A chip that leads to the store keeps an amber edge while the store is open.</summary>
    private static void LitWhileStoreIsOpen(UiRect chip)
    {
        var lit = Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom).Hidden();
        chip.Holding(lit);
        chip.Object.Add(new TopPanelTabButton { TargetWindow = WindowTypes.StoreWindow, Highlight = lit.Object });
    }

    public void ShowPanelsOf(WindowBase window)
    {
        CurrencyPanel.Hidden(!window.CurrencyActive);
        _soft.Panel.Hidden(!window.SoftCurrencyActive);
        _hard.Panel.Hidden(!window.HardCurrencyActive);
        _dismantle.Panel.Hidden(!window.DismantleTokenActive);
    }

    public void HardWrite()
    {
        _hard.Write();
        _soft.Write();
        _dismantle.Write();
    }

    /// <summary>Shows what was spent at once. What was earned waits for its count-up.</summary>
    public void UpdateBar()
    {
        if (!_hard.Panel.Object.ActiveInHierarchy || !_soft.Panel.Object.ActiveInHierarchy)
        {
            HardWrite();
            return;
        }
        _hard.WriteUnlessHigher();
        _soft.WriteUnlessHigher();
        _dismantle.Write();
    }

    public void AnimatedHardCurrency(float time, int currencyAmount) => _hard.CountUp(time, currencyAmount);

    public void AnimatedSoftCurrency(float time, int currencyAmount) => _soft.CountUp(time, currencyAmount);

    public void _ChangeHardCurrencyText(int changeAmount) =>
        _hard.Tag.Label.Text = (_hard.Balance + changeAmount).ToCurrencyFormatString();

    /// <summary>Puts the bar in its usual place, or with false over the popups.</summary>
    public void ChangeMarketPanelActivity(bool inUsualPlace) =>
        (inUsualPlace ? _defaultParent : _popupParent).Holding(CurrencyPanel);

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        EventManager
            .Subscribe<EventLocalLayerDataUpdate>(_ =>
            {
                if (!MainMenuFlowSettings.Instance.IsPurchaseFlowActive)
                    HardWrite();
            })
            .AddTo(this);
        EventManager
            .Subscribe<EventMainMenuWindowChange>(_ =>
            {
                ChangeMarketPanelActivity(
                    !WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow)
                        && !WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow)
                );
            })
            .AddTo(this);
        HardWrite();
    }

    private sealed class Counter
    {
        private readonly CurrencyTypes _currency;
        private int _shown;
        private Tween? _countUp;

        public Counter(CurrencyTypes currency, Sprite icon)
        {
            _currency = currency;
            Tag = Ui.Price(icon, size: TextSize.Heading);
            Panel = Ui.Row(Tag).Pad(20, 0).Height(Ui.ControlHeight).AtLeast(150).Back(Palette.Glass).Edge();
        }

        public PriceTag Tag { get; }
        public UiRect Panel { get; }
        public int Balance => PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(_currency);

        public void Write()
        {
            _countUp?.Kill();
            _shown = Balance;
            Tag.Label.Text = _shown.ToCurrencyFormatString();
        }

        public void WriteUnlessHigher()
        {
            if (Balance <= _shown)
                Write();
        }

        public void CountUp(float seconds, int amount)
        {
            _countUp?.Complete();
            // The bar may have been told the new balance already, and must not count past it.
            var end = Math.Min(_shown + amount, Balance);
            _countUp = Tag.Label.DOCurrencyCounter(Math.Max(0, end - amount), end, seconds);
            _shown = end;
        }
    }
}
