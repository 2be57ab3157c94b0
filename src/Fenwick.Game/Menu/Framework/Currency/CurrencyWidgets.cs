namespace Fenwick.Game.Menu.Framework.Currency;

/// <summary>
/// A balance in the label on its object, as it stood when that appeared: what changes meanwhile is noted, and shown
/// the next time it appears.
/// </summary>
public sealed class PlayerCurrencyUIMono : Component
{
    private CurrencyTypes _currencyType;
    private Label _currenyValueText = null!;
    private int _currentCurrency;

    public static PlayerCurrencyUIMono On(Label label, CurrencyTypes currency) =>
        label.Object.Add(new PlayerCurrencyUIMono { _currencyType = currency, _currenyValueText = label });

    protected override void OnCreate() =>
        MessageBroker.Subscribe<EventTimedItemCollect>(_ => NoteBalance()).AddTo(this);

    protected override void OnEnable()
    {
        NoteBalance();
        _currenyValueText.Text = _currentCurrency.ToCurrencyFormatString();
        EventManager.RegisterHandler<EventPurchaseValidate>(OnPurchaseValidate);
        EventManager.RegisterHandler<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler<EventPurchaseValidate>(OnPurchaseValidate);
        EventManager.UnregisterHandler<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
    }

    private void OnPurchaseValidate(EventPurchaseValidate _) => NoteBalance();

    private void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Currency)
            NoteBalance();
    }

    private void NoteBalance() =>
        _currentCurrency = PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(_currencyType);
}

/// <summary>Eases the number in the label on its object towards a value.</summary>
public sealed class CounterAnimationText : Component
{
    private Label _text = null!;
    private float _target,
        _current;
    private string _prefix = "";
    private int? _shown;

    public float _lerpSpeed = 4;

    /// <summary>Labels that are switched and coloured with this one.</summary>
    public Label[] _activatonConnectedTexts = [];

    private Label Text => _text ??= Get<Label>()!;

    public void UpdateValue(int value) => _target = value;

    public void UpdateValue(float value) => _target = Math.Abs(value);

    public void UpdateValue(string prefix, float value)
    {
        if (prefix != _prefix)
            (_prefix, _shown) = (prefix, null);
        UpdateValue(value);
    }

    public void UpdateSideText(string text, int index) => _activatonConnectedTexts[index].Text = text;

    public void ChangeTextActivation(bool active)
    {
        Text.Enabled = active;
        foreach (var label in _activatonConnectedTexts)
            label.Enabled = active;
    }

    public void UpdateColor(Color color)
    {
        Text.Color = color;
        foreach (var label in _activatonConnectedTexts)
            label.Color = color;
    }

    protected override void OnUpdate()
    {
        _current += (_target - _current) * Num.Clamp01(Clock.Delta * _lerpSpeed);
        if (Num.RoundToInt(_current) != _shown)
            Text.Text = _prefix + (_shown = Num.RoundToInt(_current));
    }
}

/// <summary>
/// Notes that its button was the last to grant currency, so that the icons fly from its place. A button that hides
/// itself once pressed keeps its note when this sits on an object that stays.
/// </summary>
public sealed class CurrencyAnimationPlacement : Component
{
    static CurrencyAnimationPlacement() => Runtime.Resetting += () => LastCurrencyTransform = null;

    public static UiRect? LastCurrencyTransform { get; set; }

    private UiRect _destinationTransform = null!;
    private Button? _buttonToTrigger;
    private bool _clearOnDisable = true;
    private IDisposable? _listening;

    /// <param name="destination">Where the icons start; the button itself when not given.</param>
    public static CurrencyAnimationPlacement On(
        SceneObject holder,
        Button button,
        UiRect? destination = null,
        bool clearOnDisable = true
    ) =>
        holder.Add(
            new CurrencyAnimationPlacement
            {
                _buttonToTrigger = button,
                _destinationTransform = destination ?? button.Rect,
                _clearOnDisable = clearOnDisable,
            }
        );

    protected override void OnCreate()
    {
        _buttonToTrigger ??= Get<Button>()!;
        _destinationTransform ??= _buttonToTrigger.Rect;
        _listening = _buttonToTrigger.Clicked.Add(OnClick);
    }

    protected override void OnDisable()
    {
        if (_clearOnDisable)
            Forget();
    }

    protected override void OnDestroy()
    {
        _listening?.Dispose();
        Forget();
    }

    private void OnClick() => LastCurrencyTransform = _destinationTransform;

    private void Forget()
    {
        if (LastCurrencyTransform == _destinationTransform)
            LastCurrencyTransform = null;
    }
}
