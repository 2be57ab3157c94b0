/*
 * Builds the dialog for unlocking or upgrading one item: its showcase, and beside it the details,
 * the description and the panels that the rest of the class switches. The buy panel and the
 * max-level row are alternatives, of which UpdateUpgradableItemUI shows one; the battle row stands
 * below both. The fields filled here must be set before that method runs.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

public sealed partial class PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono
{
    public static PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono>(view =>
        {
            view._instantiateCatalogItemUI = view._instantiateUpgradableItemUI = false;
            // The caption is the button's own, as on every other buy button: "Buy" and the price read as one action.
            view._currencyBuyUpgradeButton = BuyWithCurrencyButton.Build();
            // The caption label belongs to the buy button, so the text that UpdateUpgradableItemUI
            // chooses for an unlock or an upgrade appears on the button itself.
            view._upgradeOrBuyText = view._currencyBuyUpgradeButton.BuyText;
            // Made before the abilities caption, which needs this container to stand in and the
            // view's _abilityUIMono to find its place.
            var details = ItemDetails(view, 560);
            // A soldier's abilities are captioned where they stand, under his stats.
            var abilities = Ui.Section("FW_Arsenal/Ability").Hidden().Object;
            details.Holding(abilities);
            // Holding puts the caption into the details; taking the ability view's index then
            // moves it to that view's place, so that it heads the abilities.
            abilities.Transform.SiblingIndex = view._abilityUIMono!.Transform.SiblingIndex;
            // Both ability panel fields end up with the same caption object.
            // UpdateUpgradableItemUI gives the two the same flag, so the second call repeats the
            // first; different flags would make the last one win.
            return OfferDialog(
                    view,
                    1240,
                    Ui.Row(
                            Showcase(view, 560),
                            Ui.Column(
                                    details,
                                    view._offerDescriptionText = Ui.Paragraph("", TextSize.Small).AtMost(560),
                                    Ui.Spacer(),
                                    Ui.Column(
                                            (view._requiredPointPanel = RequiredWeaponPointPanel.Build()).Rect.Width(
                                                400
                                            ),
                                            WasPrice(view),
                                            Ui.Row(view._currencyBuyUpgradeButton.Rect.Width(320)).Align(Anchor.Centre)
                                        )
                                        .Gap(12)
                                        .Align(Anchor.Centre)
                                        .AsObject(out view._buyUpgradePanel),
                                    Ui.Row(
                                            Ui.Icon(Icons.Star, 32, Palette.Action),
                                            Ui.Heading("FW_General/MaxLevel", TextSize.Body, Palette.Action)
                                        )
                                        .Gap(12)
                                        .Align(Anchor.Centre)
                                        .AsObject(out view._maxLevelReachedPanel)
                                        .Hidden(),
                                    Ui.Row(
                                            view._battleButton = Ui.Button(
                                                    "FW_Button/Battle",
                                                    null,
                                                    ButtonStyle.Plain,
                                                    Icons.Play
                                                )
                                                .Width(400)
                                        )
                                        .Align(Anchor.Centre)
                                )
                                .Gap(16)
                                .Grow()
                        )
                        .Gap(32)
                )
                .With(_ => view._activeAbilityTabPanel = view._passiveAbilityTabPanel = abilities);
        });
}
