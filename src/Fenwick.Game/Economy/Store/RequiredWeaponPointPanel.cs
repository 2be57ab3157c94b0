namespace Fenwick.Game.Economy.Store;

/// <summary>
/// The points or cards that the player has against those that the next level needs. Points that arrive for the same
/// need make the bar grow after a moment, so that the player sees them land; anything else is shown at once.
/// </summary>
public sealed class RequiredWeaponPointPanel : Component
{
    private Label _weaponPointsText = null!;
    private Label _weaponPointName = null!;
    private Image _weaponPointIcon = null!;
    private ProgressBar _bar = null!;

    private const float GrowDelay = 1.5f;
    private const float GrowSeconds = 0.5f;
    private const float RoundingSlack = 1e-3f;

    /// <summary>The panel shown last, into which reward animations fly their points.</summary>
    public static RequiredWeaponPointPanel? LatestActiveWeaponPointPanel;

    public string ItemId { get; private set; } = "";
    public string LatestItemId { get; private set; } = "";
    public int CurrentPointAmount;
    public int RemainingUsage;
    public int RequiredAmount;
    public int LatestRequiredAmount;
    public Image WeaponPointIcon => _weaponPointIcon;

    /// <summary>The bar is full: the player has what the next level needs, and the bar says so in the action colour.</summary>
    public bool IsFilled { get; private set; }

    public static RequiredWeaponPointPanel Build() =>
        Ui.Build<RequiredWeaponPointPanel>(panel =>
            Ui.Row(
                    panel._weaponPointIcon = Ui.Icon(Icons.UpgradeCard, 40),
                    Ui.Column(
                            Ui.Row(
                                    panel._weaponPointName = Ui.Caption().Grow(),
                                    panel._weaponPointsText = Ui.Number("", TextSize.Small)
                                )
                                .Gap(8),
                            panel._bar = Ui.Bar(Palette.Good, 0, 12)
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(12)
        );

    public void Init(ItemUpgradePoint point, int required)
    {
        ItemId = point.ItemUpgradePointId;
        _weaponPointIcon.LoadSpriteInto(point.AdressableIcon);
        Show(
            PlayfabLocalLayer.Instance.PlayerWeaponPoints.GetValueOrDefault(point.itemUpgradeCardType),
            required,
            point.LocalizedString
        );
    }

    public void InitSpecialWeapon(ItemUpgradePoint? point, int required, IUpgradableItem weapon) =>
        ShowOwn(point, required, weapon, "FW_Arsenal/WeaponsWindow/SpecialCard");

    public void InitSpecialArmor(ItemUpgradePoint? point, int required, IUpgradableItem armor) =>
        ShowOwn(point, required, armor, "FW_Arsenal/WeaponsWindow/SpecialCard");

    public void InitCharacer(ItemUpgradePoint? point, int required, IUpgradableItem character) =>
        ShowOwn(point, required, character, "FW_Arsenal/WeaponsWindow/Character");

    private void ShowOwn(ItemUpgradePoint? point, int required, IUpgradableItem item, string term)
    {
        ItemId = point?.ItemUpgradePointId ?? $"{item.GlobalID}";
        if (point is not null)
            _weaponPointIcon.LoadSpriteInto(point.AdressableIcon);
        var owned =
            (PlayfabLocalLayer.Instance.GetItem($"{item.GlobalID}").RemainingUses ?? 0) - (item.Level != 0 ? 1 : 0);
        Show(owned, required, $"{item.DisplayName} {Utility.Translate(term)}");
    }

    private void Show(int amount, int required, string name)
    {
        LatestActiveWeaponPointPanel = this;
        (CurrentPointAmount, RemainingUsage, RequiredAmount) = (amount, amount, required);
        _weaponPointName.Text = name;
        var target = required > 0 ? Math.Clamp(amount / (float)required, 0, 1) : 1;
        Tween.Kill(_bar);
        if (LatestItemId == ItemId && target > _bar.Value && RequiredAmount == LatestRequiredAmount)
            Tween.Value(_bar, _bar.Value, target, GrowSeconds, value => ShowFill(value)).SetDelay(GrowDelay);
        else
        {
            // Points still flying belong to what was shown before.
            SpriteParticleUtility.ClearAllEffects();
            _bar.Value = target;
            ShowFilled(target);
            _weaponPointsText.Text = $"{amount}/{required}";
        }
        (LatestItemId, LatestRequiredAmount) = (ItemId, RequiredAmount);
    }

    protected override void OnEnable() => ShowFilled(_bar.Value);

    protected override void OnDisable() => SpriteParticleUtility.ClearAllEffects();

    private void ShowFill(float value)
    {
        _bar.Value = value;
        ShowFilled(value);
        // A whole amount must read as itself, not as the next one up from a float a hair too large.
        _weaponPointsText.Text = $"{(int)MathF.Ceiling(value * RequiredAmount - RoundingSlack)}/{RequiredAmount}";
    }

    private void ShowFilled(float value)
    {
        IsFilled = value >= 1;
        _bar.Fill.Color = IsFilled ? Palette.Action : Palette.Good;
    }
}
