/*
 * Fills an arsenal card from the player's record of a rewarded item and animates it. Init comes
 * first: it finds the record and sets the card to the count held before the reward. Reveal then
 * flips the card in, and AddRemainingAmounts passes the reward's count to the card to be added on
 * screen. The animations are tweens linked to the view's object, and they all drive the scale of
 * the same parent rect.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>An item's arsenal card in a reward, filled from the player's own record of it.</summary>
public abstract partial class AbstractOverlayRewardItemViewUpgradable<T> : AbstractOverlayRewardItemView
    where T : class, IUpgradableItem
{
    private AbstractArsenalCard<T> _arsenalCard = null!;
    private UiRect _newItemPanel = null!;
    private UiRect _arsenalCardParent = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "Named with the layout; it has no behaviour of its own.")]
    private UiRect _arsenalCardSliderParent = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "Named with the layout; it has no behaviour of its own.")]
    private UiGroup _newItemPanelCanvasGroup = null!;
    private UiGroup _arsenalCardParentCanvasGroup = null!;
    /// <summary>
    /// The three scale ratios sum to 1, so the steps together fill the duration given to Reveal.
    /// The fade runs beside them and ends with the first step.
    /// </summary>
    private float _revealFadeInDurationRatio = 0.4f;
    private float _revealFirstScaleDurationRatio = 0.4f;
    private float _revealSecondScaleDurationRatio = 0.2f;
    private float _revealThirdScaleDurationRatio = 0.4f;
    private float _revealStartAlpha = 0;
    private Vector3 _revealStartScale = new(0, 2, 2);
    private float _revealTargetAlpha = 1;
    private Vector3 _revealFirstScale = new(2);
    private Vector3 _revealSecondScale = new(2.25f);
    private Vector3 _revealThirdScale = Vector3.One;
    private Vector3 _upgradableAnimationTargetScale = new(1.2f);
    private T? _targetItem;

    public override bool IsUpgradable => _arsenalCard.IsUpgradable;

    public override void Init(PlayfabItemContent content)
    {
        base.Init(content);
        // Item ids are read as bytes: "12" gives 12, while "300" or a name gives -1, a value no
        // byte can have.
        var id = byte.TryParse(content.ItemId, out var parsed) ? parsed : -1;
        var player = PlayfabLocalLayer.Instance;
        object? record = content.CatalogItem?.ItemClass switch
        {
            Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon => player.Weapons.GetValueOrDefault(id),
            Keys.ItemClass.Armor => player.Armors.GetValueOrDefault(id),
            Keys.ItemClass.Character => player.Characters.GetValueOrDefault(id),
            Keys.ItemClass.Helmet => player.Helmets.GetValueOrDefault(id),
            _ => null,
        };
        // A record of another type than T becomes null, as does an item the player has no record
        // of, and the card is then initialised with null.
        _targetItem = record as T;
        _arsenalCard.IsChestView = true;
        // The reward is in the player's stack already: the card starts from what he had before it, and then takes it.
        var stack = player.GetItem(content.ItemId);
        // With 30 in the stack and a reward of 10, the card is set up at 20 and the stack goes
        // back to 30. If the stack holds only 5, nothing is taken off, so the count can't fall
        // below zero.
        var granted = stack.RemainingUses >= content.Count ? content.Count : 0;
        stack.RemainingUses -= granted;
        _arsenalCard.Init(_targetItem, null);
        // The stack is the player's own, so what was taken off must be put back or he would lose
        // the reward locally.
        stack.RemainingUses += granted;
        _newItemPanel.Object.SetActive(false);
    }

    /// <summary>The card opens from no width to twice its size, swells a little more and settles.</summary>
    public override void Reveal(float duration, Action? OnComplete)
    {
        _arsenalCardParentCanvasGroup.Alpha = _revealStartAlpha;
        _arsenalCardParent.Transform.LocalScale = _revealStartScale;
        Tween
            .Fade(_arsenalCardParentCanvasGroup, _revealTargetAlpha, duration * _revealFadeInDurationRatio)
            .SetEase(Ease.OutQuart)
            .SetLink(Object);
        // For a duration of 1 second the steps last 0.4, 0.2 and 0.4 seconds, and OnComplete is
        // called after the last.
        Tween
            .Sequence(_arsenalCardParent)
            .Append(
                Tween
                    .Scale(_arsenalCardParent.Transform, _revealFirstScale, duration * _revealFirstScaleDurationRatio)
                    .SetEase(Ease.InQuart)
            )
            .Append(
                Tween
                    .Scale(_arsenalCardParent.Transform, _revealSecondScale, duration * _revealSecondScaleDurationRatio)
                    .SetEase(Ease.InQuint)
            )
            .Append(
                Tween
                    .Scale(_arsenalCardParent.Transform, _revealThirdScale, duration * _revealThirdScaleDurationRatio)
                    .SetEase(Ease.OutQuint)
            )
            .OnComplete(() => OnComplete?.Invoke())
            .SetLink(Object);
    }

    /// <summary>
    /// Two loops of half the duration each, the second reversed, bring the card up to 1.2 and back
    /// to its starting scale.
    /// </summary>
    public override void PlayUpgradableAnimation(float duration) =>
        Tween
            .Scale(_arsenalCardParent.Transform, _upgradableAnimationTargetScale, duration * 0.5f)
            .SetLoops(2, yoyo: true)
            .SetLink(Object);

    public override void AddRemainingAmounts(float duration) =>
        _arsenalCard.AddCardAmountWithVibrate(OverlayRewardItemContent.Count, duration);
}
