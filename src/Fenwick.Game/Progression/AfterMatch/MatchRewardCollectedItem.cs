/*
 * Shows one reward as an icon with a number. Initialize chooses the picture and shows the tile;
 * UpdateTextWithEffectDuration then adds to a running total and passes a gain to
 * RevealCountTextCount for the animation. The tweens are tied to the count label, which is how a
 * newer update can stop an older one.
 */
namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>A reward of the match with its count, which counts up and punches as it grows.</summary>
public sealed class MatchRewardCollectedItem : Component
{
    private const float PunchScale = 1.2f;
    private const int MinimumPunchCount = 3;

    private Image _image = null!;
    private Label _countText = null!;
    private PlayfabCatalogItemData? _item;
    private int _targetcount;

    public int TargetCount => _targetcount;

    public static MatchRewardCollectedItem Build() =>
        Ui.Build<MatchRewardCollectedItem>(item =>
            Ui.Tile(item._image = Ui.Icon(null, 48), item._countText = Ui.Number("0", TextSize.Heading).Grow())
                .Width(240)
                .Gap(12)
                .Height(76)
        );

    /// <summary>
    /// An id without a catalogue item leaves the picture as it was, but the tile is still shown.
    /// </summary>
    public void Initialize(string itemId)
    {
        _item = StoreSettings.Instance.GetCatalogItemDataById(itemId);
        _item?.SetIcon(1, _image);
        Object.SetActive(true);
    }

    public void Initialize(Sprite rewardSprite, int count)
    {
        _image.Sprite = rewardSprite;
        UpdateCountText(count.ToCurrencyFormatString());
        Object.SetActive(true);
    }

    /// <summary>A gain counts up from nothing over the time; a loss or nothing is written at once.</summary>
    public void UpdateTextWithEffectDuration(int increaseCount, float extraTime)
    {
        SoundSettings.Instance.SkipUpdateTextSound();
        // Stops the tweens on the label before the total changes, so an older count-up cannot
        // write over the new text.
        Tween.Kill(_countText);
        _targetcount += increaseCount;
        if (increaseCount <= 0)
        {
            UpdateCountText(_targetcount.ToCurrencyFormatString());
            return;
        }
        RevealCountTextCount(extraTime);
    }

    public void RevealCountTextCount(float duration)
    {
        // Copied so that the closing text matches this run, even if the total changes meanwhile.
        var target = _targetcount;
        Tween
            .Value(_countText, 0, target, duration, value => UpdateCountText(((int)value).ToCurrencyFormatString()))
            .OnComplete(() => UpdateCountText(target.ToCurrencyFormatString()));
        var punches = MinimumPunchCount > 0 ? MinimumPunchCount : 0;
        if (punches == 0)
            return;
        // Each punch takes two halves, out and back. Three punches over 1.2 seconds give six steps
        // of 0.2, so they end together with the count.
        var half = duration / (2 * punches);
        var sequence = Tween.Sequence(_countText);
        for (var punch = 0; punch < punches; punch++)
            sequence
                .Append(Tween.Scale(_countText.Transform, PunchScale, half))
                .Append(Tween.Scale(_countText.Transform, 1, half));
    }

    public void UpdateCountText(string text) => _countText.Text = text;

    public void Skip() { }
}
