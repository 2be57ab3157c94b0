namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>The small popups that stand between a player and an offer: the last word on a lapsed one, and premium's.</summary>
public static class OfferQuestionPopups
{
    private const int SubscriberRifle = 18;
    private const int SubscriberPistol = 5;
    private const int SubscriberSkinWeapon = 9;
    private const int SubscriberSkin = 11;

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
                                        Ui.Column(
                                                Ui.Paragraph("FW_Offers/Premium/Text")
                                                    .AtMost(560)
                                                    .With(text => text.Object.Add<RTLAdjustedTextMeshPro>()),
                                                SubscriberGoods()
                                            )
                                            .Gap(16)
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

    /// <summary>What only subscribers carry, each named as the catalog names it.</summary>
    private static UiRect SubscriberGoods()
    {
        var items = InventorySettings.Instance;
        return Ui.Column(
                Good(
                    Icons.Rifle,
                    new SelectedWeaponName
                    {
                        _targetWeapon = items.GetWeapon(SubscriberRifle)!,
                        _suffix = "FW_Offers/Premium/RifleSuffix",
                    }
                ),
                Good(
                    Icons.Pistol,
                    new SelectedWeaponName
                    {
                        _targetWeapon = items.GetWeapon(SubscriberPistol)!,
                        _suffix = "FW_Offers/Premium/PistolSuffix",
                    }
                ),
                Good(
                    Icons.Brush,
                    new SelectedSkinName
                    {
                        _targetSkin = items.GetSkin(SubscriberSkinWeapon, SubscriberSkin),
                        _suffix = "FW_Offers/Premium/SkinSuffix",
                    }
                )
            )
            .Gap(8)
            .Named("Subscriber goods");
    }

    /// <summary>A line with its picture; the name comes from the component that it carries.</summary>
    private static UiRect Good(Sprite icon, Component namer) =>
        Ui.Row(Ui.Icon(icon, 32, Palette.Premium), Ui.Heading("", TextSize.Body).With(name => name.Object.Add(namer)))
            .Gap(12);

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
