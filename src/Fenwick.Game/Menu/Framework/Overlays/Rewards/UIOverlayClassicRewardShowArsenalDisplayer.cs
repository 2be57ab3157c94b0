/*
 * Plays the reveal of one arsenal item inside the reward overlay. Init must come first: it takes
 * the settings, the content and the closing callback and fills in the name and rarity.
 * DisplayOverlay then puts the parts in their starting state and starts the Reveal routine, which
 * runs the steps in turn with waits scaled to one total duration. The card view made midway is
 * kept in a field, because later steps pass the count to it and ask whether it can be upgraded.
 * The last step enables the tap button, whose click runs the callback.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>
/// Reveals an item of the arsenal: its name, its rarity and its card, then its count passing into the card. The
/// player closes it with a tap once the prompt shows, so the reveal cannot be skipped.
/// </summary>
public sealed partial class UIOverlayClassicRewardShowArsenalDisplayer : UIOverlayClassicRewardShowDisplayer
{
    /// <summary>
    /// Goes to the particle utility as it is, not scaled by the sequence, so it stays the same
    /// however long the reveal takes.
    /// </summary>
    private const float ParticlePause = 0.1f;

    /// <summary>Up to this count, each pulse of the amount sends off one card of its own.</summary>
    private const int CountOfSinglePulses = 3;

    private Button _tapToContinueButton = null!;
    private UiGroup _backgroundCanvasGroup = null!;
    private UiGroup _amountFieldCanvasGroup = null!;
    private UiGroup _upgradeArrowsParentCanvasGroup = null!;
    private Label _nameText = null!;
    private Label _tagText = null!;
    private Label _amountText = null!;
    private Label _continueText = null!;
    private Label _upgradableText = null!;
    private UiRect _arsenalCardPanel = null!;
    private UiRect _amountPanel = null!;
    private UiRect _upgradeArrowsParent = null!;
    private Image _amountTextIcon = null!;
    private Image _typeBackgroundImage = null!;
    private UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer _vfxDataContainer = null!;
    private PlayfabItemContent _receivedContent = null!;
    /// <summary>
    /// Stays null until RevealArsenalCard finds a template for the item, so the later steps test it
    /// with Exists() before use.
    /// </summary>
    private AbstractOverlayRewardItemView? _instantiatedOverlayRewardItemView;
    private Action? _onPanelClose;
    private int _lastEarnedAmount;
    private IDisposable? _tapListener;

    /// <summary>
    /// These fields hold the sequences while they run; what ends them with the overlay is the
    /// SetLink(Object) call made for each.
    /// </summary>
    [SuppressMessage("Style", "IDE0052", Justification = "The running sequences of the steps, which some never stop.")]
    private Sequence? _revealNameTextSeq,
        _revealTagTextSeq,
        _revealAmountTextSeq,
        _revealEarningToArsenalCardSeq,
        _revealUpgradableArrows,
        _revealUpgradableTextSeq,
        _revealContinueTextSeq;

    private UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer Data => _vfxDataContainer;

    public override void Init(PlayfabItemContent content, Action? onPanelClose)
    {
        // Set ahead of the early return: UIOverlayClassicRewardShow.Init calls DisplayOverlay
        // after this in either case, and that reads Data and the content.
        _vfxDataContainer = VFXSettings.Instance.UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer;
        (_receivedContent, _onPanelClose) = (content, onPanelClose);
        if (StoreSettings.Instance.GetCatalogItemById(content.ItemId) is not { } entry)
        {
            // An id with no catalogue entry has no class to describe, so the callback closes the
            // overlay at once.
            Log.Error($"Not implemented : {content.CatalogItem?.ItemClass}");
            HideOverlay();
            return;
        }
        // Cleared because Describe does not set it for each item: a weapon that is not special
        // keeps an empty rarity line.
        _tagText.Text = "";
        // The same format as the counter in RevealEarningsToArsenalCard, so the number keeps its
        // look when it starts to run.
        _amountText.Text = content.Count.ToCountFormat(StringCountFormat.PlusCount);
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.UpgradableAnimationSfx);
        Describe(entry.ItemClass, content.ItemId);
    }

    public override void DisplayOverlay()
    {
        // The reveal tweens are given only their targets and run from whatever state a part is in,
        // so these starting values must be in place before Reveal starts.
        _backgroundCanvasGroup.Alpha = Data.BackgroundCanvasGroupPreAlpha;
        _amountFieldCanvasGroup.Alpha = Data.AmountFieldCanvasGroup;
        (_nameText.Object.Group.Alpha, _nameText.Transform.LocalScale) = (
            Data.NameTextPreAlpha,
            Data.NameTextPreLocalScale
        );
        (_tagText.Object.Group.Alpha, _tagText.Transform.LocalScale) = (
            Data.TagTextPreAlpha,
            Data.TagTextPreLocalScale
        );
        _amountPanel.Transform.LocalScale = Data.AmountPanelPreLocalScale;
        (_continueText.Alpha, _continueText.Transform.LocalScale) = (
            Data.ContinueTextPreAlpha,
            Data.ContinueTextPreLocalScale
        );
        _lastEarnedAmount = _receivedContent.Count;
        Routine.Start(Reveal(Data.SequenceDuration));
    }

    /// <summary>
    /// Hides nothing itself: it runs the callback from Init. Under UIOverlayClassicRewardShow that
    /// is Close, which calls its own callback and destroys the overlay.
    /// </summary>
    public override void HideOverlay() => _onPanelClose?.Invoke();

    public void OnClickTapToContinueButton() => HideOverlay();

    /// <summary>
    /// Times the steps as fractions of maxDuration. With the default ratios and a duration of 4,
    /// the name starts at 0.2, the rarity and card at 0.7, the amount at 1.5 and the earning step
    /// at 2.0; a count of 4 makes that step last 0.7, so the prompt starts at 2.7.
    /// </summary>
    public IEnumerable<Wait> Reveal(float maxDuration)
    {
        var d = maxDuration;
        RevealBackground(d * Data.RevealBackgroundDurationRatio);
        yield return Wait.Seconds(d * Data.RevealBackgroundWaitTimeRatio);
        RevealNameText(d * Data.RevealNameTextDurationRatio);
        yield return Wait.Seconds(d * Data.RevealNameTextWaitTimeRatio);
        // No wait follows, so the rarity and the card appear together and share the card's wait.
        RevealTagText(d * Data.RevealTagTextDurationRatio);
        RevealArsenalCard(d * Data.RevealArsenalCardDurationRatio);
        yield return Wait.Seconds(d * Data.RevealArsenalCardWaitTimeRatio);
        RevealAmountText(d * Data.RevealAmountTextDurationRatio);
        yield return Wait.Seconds(d * Data.RevealAmountTextWaitTimeRatio);
        // The overlay may have been destroyed during a wait, so the routine stops here rather than
        // animate parts that are gone.
        if (!Object.Exists())
            yield break;

        var earning = Data.EarningDuration(d, _lastEarnedAmount);
        RevealEarningsToArsenalCard(earning);
        // The card has taken the count by now, so it can tell whether that made it ready for an upgrade.
        var view = _instantiatedOverlayRewardItemView;
        // Without a card view this is false, and the arrows, the card's animation and the upgrade
        // text are all left out.
        var upgradable = view.Exists() && view.IsUpgradable;
        // The arrows overlap the running count: with the default ratios they wait half the earning
        // time, then run for the whole of it, so they end at 1.5 times it, after the wait below.
        if (upgradable)
            RevealUpgradableArrows(earning, earning * Data.RevealUpgradableArrowAnimDurationRatioDueEarningReveal);
        yield return Wait.Seconds(earning);
        if (!Object.Exists())
            yield break;

        if (upgradable && view.Exists())
        {
            view.PlayUpgradableAnimation(earning * Data.RevealItemViewUpgradeAnimDurationRatioDueEarningReveal);
            RevealUpgradableText(earning * Data.RevealUpgradableTextAnimDurationRatioDueEarningReveal);
        }
        // Scaled by the whole sequence again, not by the earning time, so the prompt appears at
        // the same pace for any count.
        RevealContinueText(d * Data.RevealContinueTextDurationRatio);
    }

    public void RevealBackground(float duration) =>
        Tween.Fade(_backgroundCanvasGroup, Data.RevealBackgroundTargetAlpha, duration).SetLink(Object);

    public void RevealNameText(float duration) =>
        _revealNameTextSeq = TextReveal(
            _nameText.Object.Group,
            _nameText.Transform,
            duration,
            (
                Data.RevealNameTextFadeAndScaleDurationRatio,
                Data.RevealNameTextScaleUpDownDurationRatio,
                Data.RevealNameTextTargetAlpha,
                Data.RevealNameTextTargetScale,
                Data.RevealNameTextScaleUpDownTargetScale
            )
        );

    public void RevealTagText(float duration) =>
        _revealTagTextSeq = TextReveal(
            _tagText.Object.Group,
            _tagText.Transform,
            duration,
            (
                Data.RevealTagTextFadeAndScaleDurationRatio,
                Data.RevealTagTextScaleUpDownDurationRatio,
                Data.RevealTagTextTargetAlpha,
                Data.RevealTagTextTargetScale,
                Data.RevealTagTextScaleUpDownTargetScale
            )
        );

    /// <summary>
    /// Finds the view's template from the reward's content, builds it under the card panel and
    /// keeps it for the earning step. With no template the reveal goes on without a card.
    /// </summary>
    public void RevealArsenalCard(float duration)
    {
        if (UIOverlayRewardShowSettings.Instance.GetOverlayRewardItemViewPrefab(_receivedContent) is not { } template)
            return;
        var view = Template.Under(_arsenalCardPanel.Transform, template.Build);
        _instantiatedOverlayRewardItemView = view;
        view.Init(_receivedContent);
        view.Reveal(duration, null);
    }

    public void RevealAmountText(float duration) =>
        _revealAmountTextSeq = TextReveal(
            _amountFieldCanvasGroup,
            _amountPanel.Transform,
            duration,
            (
                Data.RevealAmountTextFadeAndScaleDurationRatio,
                Data.RevealAmountTextScaleUpDownDurationRatio,
                Data.RevealAmountTextTargetAlpha,
                Data.RevealAmountTextTargetScale,
                Data.RevealAmountTextScaleUpDownTargetScale
            )
        );

    /// <summary>The count runs down into the card while the amount pulses, sending off a card for each pulse.</summary>
    public void RevealEarningsToArsenalCard(float duration)
    {
        var count = _lastEarnedAmount;
        // Each pulse is two half loops, out and back, so the total is even and the panel ends at
        // the scale it began with. A count of 3 gives 6 halves of duration / 6; a count of 40 is
        // held by default to 16 pulses, or 32 halves.
        var pulses = 2 * Math.Clamp(count, Data.MinTextVibrationAmount, Data.MaxTextVibrationAmount);
        var half = duration / pulses;
        // Runs from the count down to 1, not 0, and then the whole amount panel is switched off.
        var counter = _amountText
            .DOCounter(count, 1, duration, StringCountFormat.PlusCount)
            .SetEase(Ease.Linear)
            .OnComplete(() => _amountPanel.Object.SetActive(false));
        var pulse = Tween
            .Scale(_amountPanel.Transform, Data.RevealEarningsToArsenalCardAnimTargetScale, half)
            .SetEase(Ease.Linear)
            .SetLoops(pulses, yoyo: true);
        // Larger counts hand all their cards to one call instead, by default 16 at most, even for
        // a count of 40.
        if (count <= CountOfSinglePulses)
        {
            var loops = 0;
            pulse.OnStepComplete(() =>
            {
                // A step completes at each half loop, so only the even ones end a pulse: for a
                // count of 3, steps 2, 4 and 6 send one card each.
                if (++loops % 2 == 0)
                    Spray(1, duration);
            });
        }
        else
            Spray(Math.Clamp(count, Data.MinTextVibrationAmount, Data.MaxTextVibrationAmount), duration);
        // Joined, not appended: both last the full duration, so the counter and the pulses end
        // together.
        _revealEarningToArsenalCardSeq = Tween.Sequence(_amountPanel).Append(counter).Join(pulse);
        _revealEarningToArsenalCardSeq.SetLink(Object);
        if (_instantiatedOverlayRewardItemView.Exists())
            _instantiatedOverlayRewardItemView.AddRemainingAmounts(duration);
    }

    /// <summary>
    /// Moves the arrows through four offsets from their laid-out place while they fade in and out.
    /// That place is read from the current position and the arrows end away from it, so the method
    /// counts on running once for each displayer.
    /// </summary>
    public void RevealUpgradableArrows(float duration, float delay)
    {
        var home = _upgradeArrowsParent.AnchoredPosition;
        _upgradeArrowsParent.AnchoredPosition = home + Data.RevealUpgradableArrowsStartPosOffset;
        _upgradeArrowsParentCanvasGroup.Alpha = 0;
        _upgradeArrowsParent.Object.SetActive(true);
        _revealUpgradableArrows = Tween
            .Sequence(_upgradeArrowsParent)
            .AppendInterval(delay)
            .Append(
                Tween.Fade(
                    _upgradeArrowsParentCanvasGroup,
                    Data.RevealUpgradableArrowsFadeInTargetAlpha,
                    duration * Data.RevealUpgradableArrowsFadeInDurationRatio
                )
            )
            .Join(
                Tween
                    .AnchoredMove(
                        _upgradeArrowsParent,
                        home + Data.RevealUpgradableArrowsFirstDestinationOffset,
                        duration * Data.RevealUpgradableArrowsFirstMoveDurationRatio
                    )
                    .SetEase(Ease.OutCubic)
            )
            .Append(
                Tween
                    .AnchoredMove(
                        _upgradeArrowsParent,
                        home + Data.RevealUpgradableArrowsSecondDestinationOffset,
                        duration * Data.RevealUpgradableArrowsSecondMoveDurationRatio
                    )
                    .SetEase(Ease.InOutCubic)
            )
            .Append(
                Tween.Fade(
                    _upgradeArrowsParentCanvasGroup,
                    Data.RevealUpgradableArrowsFadeOutTargetAlpha,
                    duration * Data.RevealUpgradableArrowsFadeOutDurationRatio
                )
            )
            .Join(
                Tween
                    .AnchoredMove(
                        _upgradeArrowsParent,
                        home + Data.RevealUpgradableArrowsEndPosOffset,
                        duration * Data.RevealUpgradableArrowsThirdMoveDurationRatio
                    )
                    .SetEase(Ease.InCubic)
            );
        _revealUpgradableArrows.SetLink(Object);
    }

    /// <summary>
    /// Brings the text in small and transparent, carries it past its full size and away from its
    /// place, then settles it back. It ends at home and stays visible, unlike the arrows.
    /// </summary>
    public void RevealUpgradableText(float duration)
    {
        _upgradableText.Object.SetActive(true);
        var rect = _upgradableText.Rect;
        var home = rect.AnchoredPosition;
        var group = _upgradableText.Object.Group;
        group.Alpha = 0;
        rect.Transform.LocalScale = Data.RevealUpgradableTextStartScale;
        var first = duration * Data.RevealUpgradableTextFadeInScaleAndFirstMoveDurationRatio;
        _revealUpgradableTextSeq = Tween
            .Sequence(rect)
            .Append(Tween.Fade(group, Data.RevealUpgradableTextFadeInTargetAlpha, first).SetEase(Ease.OutCubic))
            .Join(
                Tween
                    .Scale(rect.Transform, Data.RevealUpgradableTextFirstScaleTargetScale, first)
                    .SetEase(Ease.OutCubic)
            )
            .Join(
                Tween
                    .AnchoredMove(rect, home + Data.RevealUpgradableTextFirstDestinationOffset, first)
                    .SetEase(Ease.OutCubic)
            )
            .Append(
                Tween.Scale(
                    rect.Transform,
                    Data.RevealUpgradableTextSecondScaleTargetScale,
                    duration * Data.RevealUpgradableTextSecondScaleDurationRatio
                )
            )
            .Join(
                Tween
                    .AnchoredMove(rect, home, duration * Data.RevealUpgradableTextSecondMoveDurationRatio)
                    .SetEase(Ease.InCubic)
            );
        _revealUpgradableTextSeq.SetLink(Object);
    }

    /// <summary>Only now can the player tap the overlay away.</summary>
    public void RevealContinueText(float duration)
    {
        // Set as the fade begins, so a tap counts before the prompt is fully visible.
        _tapToContinueButton.Interactable = true;
        // The fade and first scaling play once; the -1 loop then swings the prompt's scale without
        // end, so it relies on the link to the object to stop it.
        _revealContinueTextSeq = Tween
            .Sequence(_continueText)
            .Append(Tween.Fade(_continueText, Data.RevealContinueTextTargetAlpha, duration).SetEase(Ease.OutCubic))
            .Join(Tween.Scale(_continueText.Transform, Data.RevealContinueTextTargetScale, duration))
            .Append(
                Tween
                    .Scale(_continueText.Transform, Data.RevealContinueTextScaleUpDownTargetScale, duration)
                    .SetLoops(-1, yoyo: true)
            );
        _revealContinueTextSeq.SetLink(Object);
    }

    protected override void OnCreate()
    {
        _tapListener = _tapToContinueButton.Clicked.Add(OnClickTapToContinueButton);
        _tapToContinueButton.Interactable = false;
    }

    /// <summary>
    /// Releases the subscription made in OnCreate; the null check covers a displayer destroyed
    /// before that ran.
    /// </summary>
    protected override void OnDestroy() => _tapListener?.Dispose();

    /// <summary>
    /// Fades and scales a part together, then swells it once and lets it return. A duration of 1
    /// with ratios 0.8 and 0.2 gives 0.8 to settle, 0.1 out and 0.1 back. The tuple goes by
    /// position and starts with three floats, so two swapped by a caller would still compile.
    /// </summary>
    private Sequence TextReveal(
        UiGroup fade,
        Transform scale,
        float duration,
        (float Settle, float Pulse, float Alpha, Vector3 Scale, Vector3 PulseScale) ratios
    )
    {
        var settle = duration * ratios.Settle;
        var sequence = Tween
            .Sequence(scale)
            .Append(Tween.Fade(fade, ratios.Alpha, settle).SetEase(Ease.InQuint))
            .Join(Tween.Scale(scale, ratios.Scale, settle).SetEase(Ease.InQuint))
            .Append(Tween.Scale(scale, ratios.PulseScale, duration * ratios.Pulse * 0.5f).SetLoops(2, yoyo: true));
        sequence.SetLink(Object);
        return sequence;
    }

    /// <summary>
    /// One caller is a tween callback that fires later, so the object is checked along with the
    /// picture; if either is missing, no cards fly.
    /// </summary>
    private void Spray(int count, float earning)
    {
        if (_amountTextIcon.Sprite is not { } picture || !Object.Exists())
            return;
        SpriteParticleUtility.SpreadParticleWithoutAddressable(
            picture,
            _amountTextIcon.Rect,
            WindowSettings.Instance.GetCurrentWindow()?.Canvas,
            2 * earning,
            ParticlePause,
            count
        );
    }

    private void Describe(string itemClass, string itemId)
    {
        var items = InventorySettings.Instance;
        // An id parses here only as a number from 0 to 255. Skin ids such as 12_3 leave 0, but
        // their cases use SkinOf instead.
        var id = byte.TryParse(itemId, out var parsed) ? parsed : (byte)0;
        // There is no default: a class not listed, or a skin with a malformed id, leaves the name
        // as laid out and the rarity empty.
        switch (itemClass)
        {
            case Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon:
                var weapon = PlayfabLocalLayer.Instance.GetPlayerWeaponData(id);
                _nameText.Text = Capitals(weapon?.DisplayName);
                if (weapon?.CatalogItemData.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon == true)
                    ShowRarity(weapon.RaritySettings);
                break;
            case Keys.ItemClass.Armor:
                ShowItem(PlayfabLocalLayer.Instance.GetPlayerArmorData(id));
                break;
            case Keys.ItemClass.Helmet:
                ShowItem(PlayfabLocalLayer.Instance.GetPlayerHelmetData(id));
                break;
            // Boots come as a reward too, the daily login's among them, and are named and ranked as armour is.
            case Keys.ItemClass.BootArmor:
                ShowItem(PlayfabLocalLayer.Instance.GetPlayerBootData(id));
                break;
            case Keys.ItemClass.Character:
                ShowItem(PlayfabLocalLayer.Instance.GetPlayerCharacterData(id));
                _nameText.Color = Palette.Text;
                break;
            // The form var (owner, skinId) is a positional pattern, which matches only a value
            // that is not null, so an id that SkinOf rejects skips the case.
            case Keys.ItemClass.WeaponSkin when SkinOf(itemId) is var (owner, skinId):
                var skin = items.GetSkin(owner, skinId);
                _nameText.Text = Capitals(skin.DisplayName);
                ShowRarity(skin.RaritySettings);
                break;
            case Keys.ItemClass.GloveSkin when SkinOf(itemId) is var (glove, skinId):
                var gloveSkin = items.GetGloveSkin(glove, skinId);
                _nameText.Text = Capitals(gloveSkin.DisplayName);
                // Sets only the text; unlike ShowRarity it leaves the band's colour as it was.
                _tagText.Text = gloveSkin.RaritySettings.LocalizedName;
                break;
        }
    }

    /// <summary>
    /// A null item shows an empty name and keeps the empty rarity set in Init.
    /// </summary>
    private void ShowItem(IUpgradableItem? item)
    {
        _nameText.Text = Capitals(item?.DisplayName);
        if (item is not null)
            ShowRarity(item.RaritySettings);
    }

    /// <summary>Names stand in capitals of the language shown, which not every language makes alike.</summary>
    private static string Capitals(string? name) => (name ?? "").ToUpper(Utility.LanguageCulture);

    private void ShowRarity(ItemRaritySettings rarity)
    {
        _tagText.Text = rarity.LocalizedName;
        // Takes the rarity's colour but keeps the band's own alpha, 0.55 in the layout, so it
        // stays translucent.
        _typeBackgroundImage.Color = rarity.Color.WithAlpha(_typeBackgroundImage.Color.A);
    }

    /// <summary>
    /// Accepts exactly two whole numbers joined by one underscore: 12_3 gives owner 12 and skin 3,
    /// while 12, 1_2_3 and a_3 give null.
    /// </summary>
    private static (int Owner, int Skin)? SkinOf(string itemId) =>
        itemId.Split('_') is [var owner, var skin]
        && int.TryParse(owner, out var ownerId)
        && int.TryParse(skin, out var skinId)
            ? (ownerId, skinId)
            : null;
}
