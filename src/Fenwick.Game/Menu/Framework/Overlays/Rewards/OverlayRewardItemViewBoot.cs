namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>
/// A pair of boots in a reward. Boots take no cards, so they have no arsenal card to fill: the view shows them as an
/// offer lists them, with their picture, their name and tier in their rarity and the count they came in, and it flips
/// in as the cards do.
/// </summary>
public sealed partial class OverlayRewardItemViewBoot : AbstractOverlayRewardItemView
{
    private const float FadeInDurationRatio = 0.4f;
    private const float FirstScaleDurationRatio = 0.4f;
    private const float SecondScaleDurationRatio = 0.2f;
    private const float ThirdScaleDurationRatio = 0.4f;
    private const float CountPulseScale = 1.2f;
    private const int MostCountPulses = 10;
    private static readonly Vector3 StartScale = new(0, 2, 2);
    private static readonly Vector3 FirstScale = new(2);
    private static readonly Vector3 SecondScale = new(2.25f);
    private static readonly Vector3 UpgradableScale = new(1.2f);

    private PlayfabUIItem_CustomBoot _cell = null!;
    private UiRect _cellParent = null!;
    private UiGroup _cellParentCanvasGroup = null!;

    public override string ItemClass => Keys.ItemClass.BootArmor;

    public override void Init(PlayfabItemContent content)
    {
        base.Init(content);
        _cell.Init(content, visibleAtStart: false);
        _cell.SetCount(content.Count);
    }

    public override void Reveal(float duration, Action? OnComplete)
    {
        _cellParentCanvasGroup.Alpha = 0;
        _cellParent.Transform.LocalScale = StartScale;
        Tween.Fade(_cellParentCanvasGroup, 1, duration * FadeInDurationRatio).SetEase(Ease.OutQuart).SetLink(Object);
        Tween
            .Sequence(_cellParent)
            .Append(
                Tween.Scale(_cellParent.Transform, FirstScale, duration * FirstScaleDurationRatio).SetEase(Ease.InQuart)
            )
            .Append(
                Tween
                    .Scale(_cellParent.Transform, SecondScale, duration * SecondScaleDurationRatio)
                    .SetEase(Ease.InQuint)
            )
            .Append(
                Tween
                    .Scale(_cellParent.Transform, Vector3.One, duration * ThirdScaleDurationRatio)
                    .SetEase(Ease.OutQuint)
            )
            .OnComplete(() => OnComplete?.Invoke())
            .SetLink(Object);
    }

    public override void PlayUpgradableAnimation(float duration) =>
        Tween.Scale(_cellParent.Transform, UpgradableScale, duration * 0.5f).SetLoops(2, yoyo: true).SetLink(Object);

    /// <summary>The count that the reward brought beats once for each pair, within limits, as it reaches the boots.</summary>
    public override void AddRemainingAmounts(float duration)
    {
        if (_cell.CountParent is not { } count)
            return;
        var pulses = Math.Clamp(OverlayRewardItemContent.Count, 1, MostCountPulses);
        Tween
            .Scale(count.Transform, CountPulseScale, duration / (2 * pulses))
            .SetEase(Ease.Linear)
            .SetLoops(2 * pulses, yoyo: true)
            .SetLink(Object);
    }
}
