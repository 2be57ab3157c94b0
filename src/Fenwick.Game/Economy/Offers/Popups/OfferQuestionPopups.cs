namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>The small popups that stand between a player and an offer: the last word on a lapsed one, and premium's.</summary>
public static class OfferQuestionPopups
{
    private const int SubscriberRifle = 18;
    private const int SubscriberPistol = 5;
    private const int SubscriberSkinWeapon = 9;
    private const int SubscriberSkin = 11;
    private const float GoodWidth = 120,
        GoodHeight = 64;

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
        var skin = items.GetSkin(SubscriberSkinWeapon, SubscriberSkin);
        return Ui.Column(
                Good(
                    items.GetWeapon(SubscriberRifle)!.AdressableRender,
                    new SelectedWeaponName
                    {
                        _targetWeapon = items.GetWeapon(SubscriberRifle)!,
                        _suffix = "FW_Offers/Premium/RifleSuffix",
                    }
                ),
                Good(
                    items.GetWeapon(SubscriberPistol)!.AdressableRender,
                    new SelectedWeaponName
                    {
                        _targetWeapon = items.GetWeapon(SubscriberPistol)!,
                        _suffix = "FW_Offers/Premium/PistolSuffix",
                    }
                ),
                Good(
                    skin.AdressableRender,
                    new SelectedSkinName { _targetSkin = skin, _suffix = "FW_Offers/Premium/SkinSuffix" }
                )
            )
            .Gap(8)
            .Named("Subscriber goods");
    }

    /// <summary>
    /// A line with the item's picture, which it loads when it first shows; the name comes from the component that it
    /// carries.
    /// </summary>
    private static UiRect Good(string picture, Component namer) =>
        Ui.Row(
                Ui.Picture(null, GoodWidth, GoodHeight)
                    .With(image =>
                        image.Object.Add(
                            new AutoSpriteRenderViewMono
                            {
                                _imageTarget = image,
                                _reference = picture,
                                _hasReference = true,
                            }
                        )
                    ),
                Ui.Heading("", TextSize.Body).With(name => name.Object.Add(namer))
            )
            .Gap(16);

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
