namespace Fenwick.Game.Menu.Arsenal.Showroom;

/// <summary>
/// How many upgrade points of one kind to spend: the kind, the player's balance, and a target that plus and minus move
/// in steps of ten between nothing and the balance. A host reads <see cref="TargetUse"/> and hears <see cref="OnChange"/>.
/// </summary>
public sealed class WeaponPointSelectionUI : PopulatedObjectBase<ItemUpgradePoint>
{
    private const int Step = 10;

    private Label _title = null!;
    private Image _icon = null!;
    private Label _weaponPointsText = null!;
    private Label _targetUseText = null!;
    private Button _increaseButton = null!;
    private Button _decreaseButton = null!;

    public int TargetUse { get; set; }
    public Action? OnChange;
    public int MaxUse => PlayfabLocalLayer.Instance.PlayerWeaponPoints.GetValueOrDefault(Details.itemUpgradeCardType);

    public static WeaponPointSelectionUI Build() =>
        Ui.Build<WeaponPointSelectionUI>(widget =>
            Ui.Row(
                    widget._icon = Ui.Icon(null, 48),
                    Ui.Column(widget._title = Ui.Caption(), widget._weaponPointsText = Ui.Number("", TextSize.Small))
                        .Grow(),
                    widget._decreaseButton = Ui.IconButton(Icons.Minus, style: ButtonStyle.Quiet, size: 48),
                    widget._targetUseText = Ui.Number("0", TextSize.Heading),
                    widget._increaseButton = Ui.IconButton(Icons.Plus, style: ButtonStyle.Quiet, size: 48)
                )
                .Gap(12)
        );

    public override void Init(ItemUpgradePoint details)
    {
        base.Init(details);
        _title.Text = details.LocalizedString;
        _icon.LoadSpriteInto(details.AdressableIcon);
        UpdateUI();
    }

    public void UpdateUI()
    {
        ShowAmounts();
        OnChange?.Invoke();
    }

    public void IncreaseUsage()
    {
        TargetUse = Math.Clamp(TargetUse + Step, 0, MaxUse);
        UpdateUI();
    }

    public void DecreaseUsage()
    {
        TargetUse = Math.Clamp(TargetUse - Step, 0, MaxUse);
        UpdateUI();
    }

    public void SelectFill()
    {
        TargetUse = MaxUse;
        UpdateUI();
    }

    /// <summary>Brings the target within a balance that has dropped, without telling the host.</summary>
    public void ClampTargetUse()
    {
        TargetUse = Math.Clamp(TargetUse, 0, MaxUse);
        ShowAmounts();
    }

    protected override void OnCreate()
    {
        _increaseButton.Clicked.Add(IncreaseUsage).AddTo(this);
        _decreaseButton.Clicked.Add(DecreaseUsage).AddTo(this);
    }

    private void ShowAmounts()
    {
        _weaponPointsText.Text = $"{MaxUse}";
        _targetUseText.Text = $"{TargetUse}";
        _increaseButton.Interactable = MaxUse - TargetUse > 0;
        _decreaseButton.Interactable = TargetUse > 0;
    }
}
