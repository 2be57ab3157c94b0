/*
 * Builds the upgrade popup: the item's showcase on the left, and its name, stats, cards and
 * buttons on the right. Handler describes the popup to whoever opens it and names Build as its
 * prefab, while the generic Build lets a derived view reuse the same layout. Building only assigns
 * the view's fields and hides the optional parts; Init and UpdateButtons later decide what is
 * shown.
 */
namespace Fenwick.Game.Economy.Offers.Upgrades;

public partial class PopupRenderViewMonoUpgrade
{
    private const float ShowcaseWidth = 520;
    private const float ShowcaseHeight = 460;

    public static PopupRenderViewMonoUpgrade Build() => Build<PopupRenderViewMonoUpgrade>();

    /// <summary>The popup that the arsenal's screens and the flow before a match fill with an item.</summary>
    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "UpgradePopup",
            PopupData = new()
            {
                PopupName = "UpgradePopup",
                AnalyticName = "UpgradePopup",
                Type = PopupType.Offer,
                Prefab = Build,
            },
        };

    /// <summary>
    /// Creates the view as T, so a subclass gets every field below filled without a layout of its
    /// own.
    /// </summary>
    protected static T Build<T>()
        where T : PopupRenderViewMonoUpgrade, new() =>
        Ui.Build<T>(view =>
        {
            // The label inside each buy button is kept as well, because UpdateButtons rewrites its
            // text for unlocking, upgrading or raising the rarity. The terms given here last only
            // until then.
            view._buyWithCurrencyButton = BuyWithCurrencyButton.Build("FW_Button/SpecialUpgrade");
            view._upgradeOrBuyText = view._buyWithCurrencyButton.BuyText;
            view._buyWithCurrencyButtonInstant = BuyWithCurrencyButton.Build("FW_General/Fast");
            view._upgradeOrBuyTextInstant = view._buyWithCurrencyButtonInstant.BuyText;
            view._upgradeButtonRewarded = Ui.Button("FW_UpgradeOffer/ForAnAd", null, ButtonStyle.Action, Icons.Video)
                .Hidden();
            view._requriredWeaponPointPanel = RequiredWeaponPointPanel.Build();
            // All rows are made once and start hidden; FillStats shows as many as it needs, so
            // StatRows is the upper limit of stats on view.
            var stats = Ui.Column(view._statsUIToFill = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden()))
                .Gap(4)
                .Named("Stats");
            // The layers share one area: the live model, a flat picture for characters, and the
            // rarity change along the bottom edge. InstantiateOrSetRenders shows either the model
            // or the picture, never both.
            var showcase = Ui.Stack(
                    Ui.Box(Palette.Raised.WithAlpha(0.7f), Shapes.Stripes).Fill(),
                    (view._renderRawImage = UI3DRenderRawImage.Build())
                        .Fill()
                        .With(image => view._renderParent = image.Transform)
                        .AsObject(out view._parentFor3DRenders),
                    view._spriteForCharacterUpgrade = Ui.Picture(null, ShowcaseWidth * 0.8f, ShowcaseHeight * 0.9f)
                        .At(Anchor.Centre)
                        .Named("Item picture")
                        .Hidden(),
                    Ui.Row(
                            Ui.Caption("FW_UpgradeOffer/Rarity"),
                            view._rarityCurrent = Ui.Heading("", TextSize.Small),
                            Ui.Icon(Icons.ArrowRight, 22, Palette.Quiet),
                            view._rarityNext = Ui.Heading("", TextSize.Small)
                        )
                        .Gap(8)
                        .Pad(14, 6)
                        .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip)
                        .At(Anchor.Bottom, 0, 16)
                        .AsObject(out view._rarityIncrease)
                        .Hidden()
                )
                .Size(ShowcaseWidth, ShowcaseHeight)
                .Clipped();
            var maxed = Ui.Heading("FW_UpgradeOffer/MaxLevel", TextSize.Body, Palette.Good)
                .AsObject(out var maxedObject)
                .Hidden();
            var progress = view._requriredWeaponPointPanel.Rect.AsObject(out var progressObject);
            // The red dot lies over the instant button in a stack of its own. UpdateButtons
            // switches the button by its price and the whole stack by the maximum level, so
            // neither switch undoes the other.
            var instant = Ui.Stack(
                    view._buyWithCurrencyButtonInstant.Rect.Fill(),
                    Ui.Dot().At(Anchor.TopRight).AsObject(out view._reddot).Hidden()
                )
                .Height(Ui.ControlHeight)
                .Grow();
            var info = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 48).As(out var infoButton);
            view._infoButtonForInstantUpgrade = infoButton;
            var details = Ui.Column(
                    view._displayName = Ui.Title("", TextSize.Heading),
                    Ui.Row(view._rarity = Ui.Heading("", TextSize.Small), Ui.Spacer(), view._levelView = Ui.Caption())
                        .Gap(8),
                    stats,
                    progress,
                    maxed,
                    Ui.Spacer(),
                    Ui.Paragraph("FW_UpgradeOffer/InstantInfo", TextSize.Small, Palette.Quiet)
                        .AsObject(out var infoText)
                        .Hidden(),
                    Ui.Row(view._buyWithCurrencyButton.Rect.Grow(), view._upgradeButtonRewarded.Grow()).Gap(12),
                    Ui.Row(instant, info).Gap(12)
                )
                .Gap(12)
                .Width(560)
                .Height(ShowcaseHeight);
            view._infoPopup = infoText;
            // UpdateButtons shows these parts at the maximum level and hides those of the next
            // array, and the reverse below it. The ordinary buy button and the rewarded one are in
            // neither array, so they are switched one by one.
            view._maxLevelReached = [maxedObject];
            view._maxLevelNotReached = [progressObject, instant.Object, info.Object];
            // The width comes to 520 + 560 + 96 = 1176: both columns, the gap of 32 between them
            // and 64 left over for the sides.
            var dialog = Ui.Dialog("", null, Ui.Row(showcase, details).Gap(32)).Width(ShowcaseWidth + 560 + 96);
            // The title is the one that whoever opens the popup gives it.
            view._closeButton = dialog.CloseButton.Hidden(false);
            view._textsToFill = [dialog.Title];
            return Ui.Modal(dialog);
        });
}
