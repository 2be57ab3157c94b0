namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>The small popups that stand between a player and an offer: the last word on a lapsed one, and premium's.</summary>
public static class OfferQuestionPopups
{
    /// <summary>
    /// Asked when a player closes an offer whose time is up: its first button keeps the offer open, its second lets it
    /// go. The offer's own title heads it.
    /// </summary>
    public static PopupDataHandler TimeEndQuestion() =>
        Handler("OfferTimeEndAreYouSureToClose", OfferTimeEndQuestionView.Build);

    /// <summary>What premium brings, with the way to its page in the store.</summary>
    public static PopupDataHandler Subscription() =>
        Handler(
            "Subscription",
            () =>
                Ui.Build<PopupRenderViewMono>(view =>
                    Ui.Modal(
                        Ui.Dialog(
                                "FW_StoreWindow/Subscription",
                                view.ClosePopup,
                                Ui.Row(
                                        Ui.Icon(Icons.Crown, 96, Palette.Premium),
                                        Ui.Paragraph("FW_Offers/Premium/Text").AtMost(560)
                                    )
                                    .Gap(24),
                                Ui.Actions(
                                    Ui.Button(
                                            "FW_Offers/Premium/Open",
                                            () =>
                                            {
                                                view.ClosePopup();
                                                StoreSettings.Instance.OpenStoreWindow(StoreCategory.Subscription);
                                            },
                                            ButtonStyle.Action
                                        )
                                        .Named("See premium")
                                )
                            )
                            .Width(880)
                    )
                )
        );

    private static PopupDataHandler Handler(string name, Func<PopupRenderViewMono> view) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = view,
            },
        };
}
