/*
 * Reveals a subscription reward as a timed chain of tweens. Init fills the picture, name and day
 * count, or logs an error and closes when the item isn't a known subscription. DisplayOverlay then
 * puts the elements into their starting state and runs Reveal, which starts the background,
 * picture, name, count and final fade in turn and at last invokes the close callback. Init has to
 * come first, because everything after it reads the data container it stores. Step lengths and
 * waits are separate shares of SequenceDuration, so neighbouring steps may overlap.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>Opens a panel with a subscription's picture, its name and its days, and closes the overlay by itself.</summary>
public sealed partial class UIOverlayClassicRewardShowSubscriptionDisplayer : UIOverlayClassicRewardShowDisplayer
{
    private Image _render = null!;
    private UiRect _backgroundPanel = null!;
    private UiGroup _overlayCanvasGroup = null!;
    private UiGroup _backgroundCanvasGroup = null!;
    private UiGroup _nameTextShineCanvasGroup = null!;
    private Label _nameText = null!;
    private Label _countText = null!;
    private UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer _vfxDataContainer = null!;

    [SuppressMessage(
        "Style",
        "IDE0052",
        Justification = "The line being shown, kept as the other displayers keep theirs."
    )]
    private PlayfabItemContent _receivedContent = null!;
    private Action? _onPanelClose;

    [SuppressMessage("Style", "IDE0052", Justification = "The line's count, kept as the other displayers keep theirs.")]
    private int _lastEarnedAmount;
    private Sequence? _revealRenderSeq,
        _revealNameTextSeq,
        _revealNameTextShineSeq,
        _revealCountTextSeq;

    private UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer Data => _vfxDataContainer;

    public override void Init(PlayfabItemContent content, Action? onPanelClose)
    {
        // The container and the callback are stored before the checks, since both failure paths
        // call HideOverlay, which needs the callback.
        _vfxDataContainer = VFXSettings.Instance.UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer;
        (_receivedContent, _onPanelClose, _lastEarnedAmount) = (content, onPanelClose, content.Count);
        // The catalog entry decides whether the line can be shown at all; the item data fetched
        // further down only supplies its looks and may be missing.
        if (StoreSettings.Instance.GetCatalogItemById(content.ItemId) is not { } entry)
        {
            Log.Error($"Not implemented : {content.CatalogItem?.ItemClass}");
            HideOverlay();
            return;
        }
        if (entry.ItemClass != Keys.ItemClass.Subscription)
        {
            Log.Error("To be revealed ItemContent set as a subscription to display, but it is not!");
            HideOverlay();
            return;
        }
        // With item data, SetIcon gets the count and the image and fills the picture itself;
        // without it, a crown stands in.
        var data = StoreSettings.Instance.GetCatalogItemDataById(content.ItemId);
        if (data is not null)
            data.SetIcon(content.Count, _render);
        else
            _render.Sprite = Icons.Crown;
        // The name comes from the item data, then from the catalog entry, then from the bare item
        // id, so there is still a text when the first two are missing.
        _nameText.Text = (data is null ? entry.DisplayName ?? content.ItemId : data.DisplayName.ToString()).ToUpper(
            Utility.LanguageCulture
        );
        // The same translation key serves every count, so 1 and 30 are followed by the same word.
        _countText.Text = $"{content.Count} {Utility.Translate("FW_General/Day")}";
    }

    public override void DisplayOverlay()
    {
        // The starting values are written before the coroutine begins, because each tween runs
        // from the value it finds. Without this the elements would start from the state the layout
        // left them in.
        _backgroundPanel.Transform.LocalScale = Data.BackgroundPanelPreLocalScale;
        _backgroundCanvasGroup.Alpha = Data.BackgroundCanvasGroupPreAlpha;
        (_nameText.Alpha, _nameText.Transform.LocalScale) = (Data.NameTextPreAlpha, Data.NameTextPreLocalScale);
        _nameTextShineCanvasGroup.Alpha = Data.NameTextShineCanvasGroupPreAlpha;
        (_render.Alpha, _render.Transform.LocalScale) = (Data.RenderPreAlpha, Data.RenderPreLocalScale);
        (_countText.Alpha, _countText.Transform.LocalScale) = (Data.CountTextPreAlpha, Data.CountTextPreLocalScale);
        Routine.Start(Reveal(Data.SequenceDuration));
    }

    public override void HideOverlay() => _onPanelClose?.Invoke();

    /// <summary>
    /// Only the waits decide when the next step starts. With a duration of 2, a length ratio of 0.3
    /// and a wait ratio of 0.2, a step plays for 0.6 s but the next begins after 0.4 s. The overlay
    /// closes after the duration times the sum of the five wait ratios, however long the tweens
    /// are.
    /// </summary>
    public IEnumerable<Wait> Reveal(float duration)
    {
        RevealBackground(duration * Data.RevealBackgroundDurationRatio);
        yield return Wait.Seconds(duration * Data.RevealBackgroundWaitTimeRatio);
        RevealRender(duration * Data.RevealRenderDurationRatio);
        yield return Wait.Seconds(duration * Data.RevealRenderWaitTimeRatio);
        // The shine is handed over as a callback, so it starts from the name's own tween and this
        // coroutine doesn't wait for it.
        RevealNameText(duration * Data.RevealNameTextDurationRatio, RevealNameTextShine);
        yield return Wait.Seconds(duration * Data.RevealNameTextWaitTimeRatio);
        RevealCountText(duration * Data.RevealCountTextDurationRatio, null);
        yield return Wait.Seconds(duration * Data.RevealCountTextWaitTimeRatio);
        HidePanel(duration * Data.HidePanelDurationRatio);
        // Leaves time for the fade, since HidePanel here only starts it and doesn't close the
        // overlay.
        yield return Wait.Seconds(duration * Data.HidePanelWaitTimeRatio);
        // The object may have been destroyed during the waits, in which case the callback isn't
        // invoked from here.
        if (Object.Exists())
            HideOverlay();
    }

    public void RevealBackground(float duration)
    {
        // Scale and fade start together and share one duration; the link ends them with this
        // object.
        Tween.Scale(_backgroundPanel.Transform, Data.RevealBackgroundTargetLocalScale, duration).SetLink(Object);
        Tween.Fade(_backgroundCanvasGroup, Data.RevealBackgroundTargetAlpha, duration).SetLink(Object);
    }

    public void RevealRender(float duration)
    {
        // The pulse is halved because its tween plays twice, out and back. With a duration of 1
        // and a rate of 0.4, each way takes 0.2 s and the pulse 0.4 s. The step fills its duration
        // exactly only if the two rates add up to 1.
        var (settle, pulse) = (
            duration * Data.RevealRenderFadeAndScaleDurationsRate,
            duration * Data.RevealRenderScaleUpDownDurationRate * 0.5f
        );
        // Join runs the scale alongside the fade, and the second Append waits for both. The yoyo
        // loop brings the picture back to RevealRenderTargetScale, where the pulse began.
        _revealRenderSeq = Tween
            .Sequence(_render)
            .Append(Tween.Fade(_render, Data.RevealRenderTargetAlpha, settle).SetEase(Ease.InQuint))
            .Join(Tween.Scale(_render.Transform, Data.RevealRenderTargetScale, settle).SetEase(Ease.InQuint))
            .Append(
                Tween.Scale(_render.Transform, Data.RevealRenderScaleUpDownTargetScale, pulse).SetLoops(2, yoyo: true)
            );
        _revealRenderSeq.SetLink(Object);
    }

    /// <summary><paramref name="onComplete"/> is given the base duration of what follows, in seconds.</summary>
    public void RevealNameText(float duration, Action<float>? onComplete)
    {
        // Split like the picture's step: a settling part, then half of the pulse for each
        // direction.
        var (settle, pulse) = (
            duration * Data.RevealNameTextFadeAndScaleStepDurationsRate,
            duration * Data.RevealNameTextScaleUpDownDurationRate * 0.5f
        );
        // The callback hangs on the scale tween and not on the sequence, so it fires when the name
        // has settled, just as the pulse begins.
        _revealNameTextSeq = Tween
            .Sequence(_nameText)
            .Append(Tween.Fade(_nameText, Data.RevealNameTextTargetAlpha, settle).SetEase(Ease.InQuint))
            .Join(
                Tween
                    .Scale(_nameText.Transform, Data.RevealNameTextTargetScale, settle)
                    .SetEase(Ease.InQuint)
                    .OnComplete(() => onComplete?.Invoke(Data.RevealNameTextShineDurationRatio))
            )
            .Append(
                Tween
                    .Scale(_nameText.Transform, Data.RevealNameTextScaleUpDownTargetScale, pulse)
                    .SetLoops(2, yoyo: true)
            );
        _revealNameTextSeq.SetLink(Object);
    }

    /// <summary>
    /// The duration comes from the name's callback and isn't multiplied by SequenceDuration, so
    /// changing the sequence length doesn't stretch the shine.
    /// </summary>
    public void RevealNameTextShine(float duration)
    {
        // Half of the effect's time, for one direction: a duration of 2 with a ratio of 0.5 gives
        // 0.5 s up and 0.5 s back. The glow first fades to its target alpha, and the loop then
        // returns it there.
        var pulse = duration * Data.RevealNameTextShineEffectDurationRatio * 0.5f;
        _revealNameTextShineSeq = Tween
            .Sequence(_nameTextShineCanvasGroup)
            .Append(
                Tween
                    .Fade(
                        _nameTextShineCanvasGroup,
                        Data.RevealNameTextShineTargetAlpha,
                        duration * Data.RevealNameTextShineFadeDurationRatio
                    )
                    .SetEase(Ease.Linear)
            )
            .Append(
                Tween
                    .Fade(_nameTextShineCanvasGroup, Data.RevealNameTextShineEffectTargetAlpha, pulse)
                    .SetEase(Ease.Linear)
                    .SetLoops(2, yoyo: true)
            );
        _revealNameTextShineSeq.SetLink(Object);
    }

    public void RevealCountText(float duration, Action<float>? onComplete)
    {
        // There is no pulse here, so the fade and the scale both take the whole duration.
        _revealCountTextSeq = Tween
            .Sequence(_countText)
            .Append(Tween.Fade(_countText, Data.RevealCountTextTargetAlpha, duration).SetEase(Ease.InQuint))
            .Join(Tween.Scale(_countText.Transform, Data.RevealCountTextTargetScale, duration).SetEase(Ease.InQuint));
        _revealCountTextSeq.SetLink(Object);
    }

    public void HidePanel(float duration)
    {
        // Jumps any running tween of the group to its end first, so that two fades don't compete
        // for the same alpha.
        Tween.Complete(_overlayCanvasGroup);
        Tween.Fade(_overlayCanvasGroup, Data.HidePanelTargetAlpha, duration).SetLink(Object);
    }
}
