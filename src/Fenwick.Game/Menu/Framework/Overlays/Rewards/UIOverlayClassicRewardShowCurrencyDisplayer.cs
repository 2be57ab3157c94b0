/*
 * Shows one currency or statistic reward: Init turns the content into a Flight, fills the texts
 * from it and starts the coroutine that sends the icons off, while DisplayOverlay starts Reveal,
 * which counts the text up, waits and closes. Init has to run first, since it sets the data
 * container, the callback and the amount that the rest reads. The two coroutines run side by side
 * and share CurrencyAnimationPlacement.LastCurrencyTransform, which gives the flight its start and
 * shortens Reveal's wait.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>
/// Counts a currency or a statistic up and hands its icons to the flight, which takes this displayer over, so that
/// the icons outlive the overlay while they fly to where the amount is counted.
/// </summary>
public sealed partial class UIOverlayClassicRewardShowCurrencyDisplayer : UIOverlayClassicRewardShowDisplayer
{
    /// <summary>
    /// Counted in frames, so the time varies with the frame rate: at 60 frames a second it is about
    /// 83 ms.
    /// </summary>
    private const int FramesBeforeTheWait = 5;

    private Image _render = null!;
    private Image _backgroundImage = null!;
    private UiGroup _overlayCanvasGroup = null!;
    private Label _nameText = null!;
    private Label _countText = null!;
    private UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer _vfxDataContainer = null!;
    private Action? _onPanelClose;
    /// <summary>
    /// The number the text counts up to. It is kept apart from Flight.Amount, which is 0 for a
    /// reward that doesn't fly: 30 of such a statistic still counts from x0 to x30.
    /// </summary>
    private int _lastEarnedAmount;

    /// <summary>
    /// The callback is stored before the check below, because a content that fails it closes the
    /// overlay from inside this call, through HideOverlay.
    /// </summary>
    public override void Init(PlayfabItemContent content, Action? onPanelClose)
    {
        (_vfxDataContainer, _onPanelClose) = (
            VFXSettings.Instance.UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer,
            onPanelClose
        );
        _countText.Text = "x0";
        _lastEarnedAmount = content.Count;
        // A statistic is told by its catalog class and skips the currency check, so it may carry
        // CurrencyTypes.None. A content without a catalog item counts as a currency.
        var isStatistic = content.CatalogItem?.ItemClass == Keys.ItemClass.Statistics;
        if (!isStatistic && content.Currency == CurrencyTypes.None)
        {
            Log.Error("To be revealed ItemContent set as a currency content to display, but it is not!");
            HideOverlay();
            return;
        }

        var flight = isStatistic ? Statistic(content) : Currency(content);
        _render.Sprite = flight.Icon;
        // The picture gets its sprite but stays hidden; the flight receives the sprite as an
        // argument of its own.
        _render.Object.SetActive(false);
        _nameText.Text = flight.Name;
        _countText.Color = flight.Color;
        if (flight.Sound is not null)
            SoundSettings.Instance.PlaySound(flight.Sound);
        // Started here and not in DisplayOverlay, so the flight is timed from Init.
        Routine.Start(
            CurrencyAnimationCoroutine(content.Currency, flight.Icon, flight.To, flight.Amount, flight.Statistic)
        );
    }

    public override void DisplayOverlay() => Routine.Start(Reveal(_vfxDataContainer.SequenceDuration));

    public override void HideOverlay() => _onPanelClose?.Invoke();

    public IEnumerable<Wait> CurrencyAnimationCoroutine(
        CurrencyTypes currencyType,
        Sprite? currencySprite,
        UiRect? destinationTransform,
        int currencyAmount,
        Statistics statistics
    )
    {
        yield return Wait.Frame;
        // Icons leave from the last recorded currency transform if there is one, otherwise from
        // this displayer's own glow.
        var start = CurrencyAnimationPlacement.LastCurrencyTransform ?? _backgroundImage.Rect;
        if (!Object.Exists())
            yield break;
        // No icon or no destination means no flight. Statistic and Currency return a null
        // destination for rewards that only count up, and a destination may also have been
        // destroyed during the frame waited above.
        if (currencySprite is null || destinationTransform is null || !destinationTransform.Exists())
            yield break;
        SpriteParticleUtility.SetupCurrencyAnimation(
            currencyType,
            currencySprite,
            start,
            destinationTransform,
            MainMenuCanvasView.Instance?.Canvas,
            _vfxDataContainer,
            _countText,
            currencyAmount,
            Transform,
            null,
            statistics
        );
    }

    /// <summary>
    /// With no recorded transform the panel closes after five frames plus the given seconds; with
    /// one, after the five frames alone. The transform is looked at only once those frames have
    /// passed.
    /// </summary>
    public IEnumerable<Wait> Reveal(float duration)
    {
        RevealCountTextCount(_vfxDataContainer.CountTextCounterDuration);
        for (var frame = 0; frame < FramesBeforeTheWait; frame++)
            yield return Wait.Frame;
        // A grant from a button of the menu has been seen to happen already; the icons only have to leave it.
        if (CurrencyAnimationPlacement.LastCurrencyTransform is null)
            yield return Wait.Seconds(duration);
        HidePanel(_vfxDataContainer.HidePanelDuration);
    }

    /// <summary>
    /// The tween is linked to this object, so it ends with it. The duration is in seconds and comes
    /// from the data container unscaled.
    /// </summary>
    public void RevealCountTextCount(float duration) =>
        _countText.DOCounter(0, _lastEarnedAmount, duration, StringCountFormat.xCount).SetLink(Object);

    public void HidePanel(float duration)
    {
        // Finishes any tween still running on the group, so that only the new fade drives its
        // alpha.
        Tween.Complete(_overlayCanvasGroup);
        Tween.Fade(_overlayCanvasGroup, 0, duration).SetLink(Object);
        // Called as the fade starts, not when it ends, so the close callback runs while the panel
        // is still visible.
        HideOverlay();
    }

    /// <summary>
    /// Only the battle pass points get a destination, an amount and a sound. Any other statistic
    /// takes its name from the catalog data, or its item id when there is none, and is shown in
    /// white without a flight.
    /// </summary>
    private static Flight Statistic(PlayfabItemContent content)
    {
        var data = StoreSettings.Instance.GetCatalogItemDataById(content.ItemId);
        // Upper case follows the culture of the chosen language, because the result can differ: in
        // Turkish, i becomes a dotted capital.
        var name = (data is null ? content.ItemId : data.DisplayName.ToString()).ToUpper(Utility.LanguageCulture);
        if (content.ItemId != nameof(Statistics.BattlePassPoint))
            return new(data?.Icon, name, null, 0, null, Statistics.NONE, Color.White);
        // The pass's points are no catalog item, so their name is the menu's own.
        return new(
            data?.Icon,
            Loc.Text("FW_AfterMatch/PassPoints").ToUpper(Utility.LanguageCulture),
            FenwickPassWindowButton.ActivatedInstance?.XPIcon,
            content.Count,
            SoundSettings.Instance.BatltePassXPAnimationSfx,
            Statistics.BattlePassPoint,
            VFXSettings.Instance.BattlePassXPAnimationTextColor
        );
    }

    /// <summary>Only the two currencies of the top bar fly; the others have no place to go.</summary>
    private static Flight Currency(PlayfabItemContent content)
    {
        var (currency, bar, sounds, colors) = (
            content.Currency,
            MainMenuCanvasView.Instance,
            SoundSettings.Instance,
            VFXSettings.Instance
        );
        var icon = StoreSettings.Instance.GetCurrencyIcon(currency);
        var name = Utility.Translate(
            currency == CurrencyTypes.SoftCurrency ? "FW_Currency/SoftCurrency" : "FW_Currency/HardCurrency"
        );
        // A missing menu bar gives a null destination, so the icons stay while the sound, the
        // colour and the count still apply.
        return currency switch
        {
            CurrencyTypes.SoftCurrency => new(
                icon,
                name,
                bar?.SoftCurrencyIconTransform,
                content.Count,
                sounds.GoldCurrencyAnimationSfx,
                Statistics.NONE,
                colors.SoftCurrencyAnimationTextColor
            ),
            CurrencyTypes.HardCurrency => new(
                icon,
                name,
                bar?.HardCurrencyIconTransform,
                content.Count,
                sounds.DiamondCurrencyAnimationSfx,
                Statistics.NONE,
                colors.HardCurrencyAnimationTextColor
            ),
            _ => new(icon, name, null, 0, null, Statistics.NONE, Color.White),
        };
    }

    /// <summary>
    /// What Init needs from either kind of reward. A null To stops the flight and a null Sound
    /// keeps it silent.
    /// </summary>
    private sealed record Flight(
        Sprite? Icon,
        string Name,
        UiRect? To,
        int Amount,
        AudioComponent? Sound,
        Statistics Statistic,
        Color Color
    );
}
