namespace Fenwick.Engine.Interface.Widgets;

/// <summary>A switch, check box or tab. It raises <see cref="Changed"/> also when code sets it.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    public Listeners<bool> Changed { get; } = new();

    /// <summary>Told of every value, also those set silently; this is where its look belongs.</summary>
    public Listeners<bool> Shown { get; } = new();
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    protected override void OnClick()
    {
        if (_isOn && Group is { AllowsNone: false })
            return;
        ReportUse();
        IsOn = !_isOn;
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        if (isOn && Group is not null)
        {
            foreach (var other in Group.Members.FindAll(member => member != this))
                other.Set(false, notify);
        }
        Shown.Invoke(isOn);
        if (!notify)
            return;
        Changed.Invoke(isOn);
        if (isOn)
            Group?.Changed.Invoke(Group.SelectedIndex);
    }
}
