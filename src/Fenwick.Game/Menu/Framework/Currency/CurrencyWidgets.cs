namespace Fenwick.Game.Menu.Framework.Currency;

/// <summary>A balance in the label on its object, as it stood when that appeared.</summary>
public sealed class PlayerCurrencyUIMono : Component
{
    public CurrencyTypes CurrencyType { get; set; }

    protected override void OnEnable() =>
        Get<Label>()!.Text = PlayfabLocalLayer
            .Instance.PlayerCurrencies.GetValueOrDefault(CurrencyType)
            .ToCurrencyFormatString();
}

/// <summary>Eases the number in the label on its object towards a value.</summary>
public sealed class CounterAnimationText : Component
{
    private float _target,
        _current;
    private string _prefix = "";
    private int? _shown;

    public float LerpSpeed { get; set; } = 4;

    /// <summary>Labels that are switched and coloured with this one.</summary>
    public Label[] ConnectedTexts { get; set; } = [];

    private Label Label => field ??= Get<Label>()!;

    public void UpdateValue(int value) => _target = value;

    public void UpdateValue(float value) => _target = Math.Abs(value);

    public void UpdateValue(string prefix, float value)
    {
        if (prefix != _prefix)
            (_prefix, _shown) = (prefix, null);
        UpdateValue(value);
    }

    public void UpdateSideText(string text, int index) => ConnectedTexts[index].Text = text;

    public void ChangeTextActivation(bool active)
    {
        Label.Enabled = active;
        foreach (var label in ConnectedTexts)
            label.Enabled = active;
    }

    public void UpdateColor(Color color)
    {
        Label.Color = color;
        foreach (var label in ConnectedTexts)
            label.Color = color;
    }

    protected override void OnUpdate()
    {
        _current = Num.Lerp(_current, _target, Clock.Delta * LerpSpeed);
        if (Num.RoundToInt(_current) != _shown)
            Label.Text = _prefix + (_shown = Num.RoundToInt(_current));
    }
}

/// <summary>Notes that the button on its object was the last to grant currency, so that the icons fly from there.</summary>
public sealed class CurrencyAnimationPlacement : Component
{
    static CurrencyAnimationPlacement() => Runtime.Resetting += () => LastCurrencyTransform = null;

    public static UiRect? LastCurrencyTransform { get; set; }

    public bool ClearOnDisable { get; set; } = true;

    protected override void OnCreate() =>
        Get<Button>()!.Clicked.Add(() => LastCurrencyTransform = Object.Rect).AddTo(this);

    protected override void OnDisable()
    {
        if (ClearOnDisable)
            Forget();
    }

    protected override void OnDestroy() => Forget();

    private void Forget()
    {
        if (LastCurrencyTransform?.Object == Object)
            LastCurrencyTransform = null;
    }
}
