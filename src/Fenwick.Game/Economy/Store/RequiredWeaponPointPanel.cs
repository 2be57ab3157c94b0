/*
 * Shows an owned amount against a required one as a bar, a text and a colour. The Init methods set
 * ItemId, work out the amount and end in Show, which either writes the result at once or starts a
 * delayed tween that calls ShowFill at each step. Show decides by comparing the new item and
 * requirement with those of its previous call, so ItemId must be set before it runs. The
 * animator's flag follows the bar's fill and not the amount, so the colour changes only when the
 * bar is visibly full.
 */
namespace Fenwick.Game.Economy.Store;

/// <summary>
/// The points or cards that the player has against those that the next level needs. Points that arrive for the same
/// need make the bar grow after a moment, so that the player sees them land; anything else is shown at once.
/// </summary>
public sealed class RequiredWeaponPointPanel : Component
{
    private const float GrowDelay = 1.5f;
    private const float GrowSeconds = 0.5f;
    /// <summary>
    /// Taken off before rounding up: a product of 7.0001 becomes 6.9991 and reads as 7, where
    /// rounding it directly would read as 8.
    /// </summary>
    private const float RoundingSlack = 1e-3f;
    private const float GlowSeconds = 0.3f;

    private Label _weaponPointsText = null!;
    private Label? _weaponPointName;
    private Image _weaponPointIcon = null!;
    public string ItemId { get; private set; } = "";
    public string LatestItemId { get; private set; } = "";
    private Image _fillAmountImage = null!;
    private Animator? _animator;
    public int CurrentPointAmount;
    private const string h_filled = "IsFilled";
    public int RemainingUsage;
    public int RequiredAmount;
    public int LatestRequiredAmount;

    /// <summary>The panel shown last, into which reward animations fly their points.</summary>
    public static RequiredWeaponPointPanel? LatestActiveWeaponPointPanel;

    public Image WeaponPointIcon => _weaponPointIcon;

    /// <summary>A full bar turns to the action colour: the player has what the next level needs.</summary>
    private static readonly AnimatorGraph FillGraph = new AnimatorGraph(nameof(RequiredWeaponPointPanel)).Layer(layer =>
        layer
            .State(new AnimationClip("Filling", GlowSeconds).Tint<Image>("Fill", Paint, _ => Palette.Good))
            .State(new AnimationClip("Filled", GlowSeconds).Tint<Image>("Fill", Paint, Glow))
            .Any("Filled", 0, When.True(h_filled))
            .Any("Filling", 0, When.False(h_filled))
    );

    public static RequiredWeaponPointPanel Build() =>
        Ui.Build<RequiredWeaponPointPanel>(panel =>
        {
            var bar = Ui.Bar(Palette.Good, 0, 12);
            // FillGraph tints its target by this name, so the two strings must stay the same.
            bar.Fill.Object.Name = "Fill";
            panel._fillAmountImage = bar.Fill;
            var root = Ui.Row(
                    panel._weaponPointIcon = Ui.Icon(Icons.UpgradeCard, 40),
                    Ui.Column(
                            Ui.Row(
                                    panel._weaponPointName = Ui.Caption().Grow(),
                                    panel._weaponPointsText = Ui.Number("", TextSize.Small)
                                )
                                .Gap(8),
                            bar
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(12);
            panel._animator = root.Object.Add<Animator>(animator => animator.Controller = FillGraph);
            return root;
        });

    private static void Paint(Image fill, Color color) => fill.Color = color;

    /// <summary>
    /// Blends from the good to the action colour, halfway at 0.15 seconds, and holds the action
    /// colour from 0.3 seconds on.
    /// </summary>
    private static Color Glow(float time) =>
        time >= GlowSeconds ? Palette.Action : Color.Lerp(Palette.Good, Palette.Action, time / GlowSeconds);

    /// <summary>
    /// The amount comes from the player's points of this card type; a type with no entry counts as
    /// zero.
    /// </summary>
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

    /// <summary>
    /// Serves items whose cards are counted as uses of the item itself. Without a point the item's
    /// GlobalID identifies the need, and the icon stays as it was.
    /// </summary>
    private void ShowOwn(ItemUpgradePoint? point, int required, IUpgradableItem item, string term)
    {
        ItemId = point?.ItemUpgradePointId ?? $"{item.GlobalID}";
        if (point is not null)
            _weaponPointIcon.LoadSpriteInto(point.AdressableIcon);
        // An item above level zero has one use taken off, so 11 uses read as 10 there and as 11 at
        // level zero. Missing uses count as zero.
        var owned =
            (PlayfabLocalLayer.Instance.GetItem($"{item.GlobalID}").RemainingUses ?? 0) - (item.Level != 0 ? 1 : 0);
        Show(owned, required, $"{item.DisplayName} {Utility.Translate(term)}");
    }

    private void Show(int amount, int required, string name)
    {
        LatestActiveWeaponPointPanel = this;
        (CurrentPointAmount, RemainingUsage, RequiredAmount) = (amount, amount, required);
        _weaponPointName?.Text = name;
        // The cast avoids integer division: 3 of 12 gives 0.25, and 15 of 12 is held at 1. A
        // requirement of zero or less fills the bar and is never divided by.
        var target = required > 0 ? Math.Clamp(amount / (float)required, 0, 1) : 1;
        // A tween left from an earlier call would go on overwriting the fill and the text with its
        // old target.
        Tween.Kill(_fillAmountImage);
        // Going from 3/10 to 5/10 keeps the old text for 1.5 seconds, then runs up within half a
        // second. The public amounts already hold the new values meanwhile. An equal or lower
        // target, another item or another requirement takes the other branch.
        if (LatestItemId == ItemId && target > _fillAmountImage.FillAmount && RequiredAmount == LatestRequiredAmount)
            Tween
                .Value(_fillAmountImage, _fillAmountImage.FillAmount, target, GrowSeconds, ShowFill)
                .SetDelay(GrowDelay);
        else
        {
            // Points still flying belong to what was shown before.
            SpriteParticleUtility.ClearAllEffects();
            _fillAmountImage.FillAmount = target;
            _weaponPointsText.Text = $"{amount}/{required}";
        }
        (LatestItemId, LatestRequiredAmount) = (ItemId, RequiredAmount);
        UpdateAnimator();
    }

    /// <summary>
    /// Clears the shared reference only if it still points to this panel, so destroying an older
    /// panel leaves a newer one in place.
    /// </summary>
    protected override void OnCreate() =>
        Forgotten.WhenDestroyed(
            this,
            () =>
                LatestActiveWeaponPointPanel =
                    LatestActiveWeaponPointPanel == this ? null : LatestActiveWeaponPointPanel
        );

    protected override void OnEnable() => UpdateAnimator();

    protected override void OnDisable() => SpriteParticleUtility.ClearAllEffects();

    private void ShowFill(float value)
    {
        _fillAmountImage.FillAmount = value;
        // A whole amount must read as itself, not as the next one up from a float a hair too large.
        _weaponPointsText.Text = $"{(int)MathF.Ceiling(value * RequiredAmount - RoundingSlack)}/{RequiredAmount}";
        UpdateAnimator();
    }

    private void UpdateAnimator() => _animator?.SetBool(h_filled, _fillAmountImage.FillAmount >= 1);
}
