/*
 * Lays out the popup for a player short of a currency: the balances, three places for packs and a
 * tile that leads to the subscription. Build collects the title, the places, the balances and the
 * tile in the view's fields. PackRow also serves the chest popup, so a change to it shows in both.
 * OpenSubscription belongs to the tile's button, and the tile itself starts hidden.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Store;

public sealed partial class PopupRenderViewMonoInsufficentCurrency
{
    public static PopupRenderViewMonoInsufficentCurrency Build() =>
        Ui.Build<PopupRenderViewMonoInsufficentCurrency>(view =>
        {
            var dialog = Ui.Dialog(
                    "",
                    null,
                    Ui.Paragraph("FW_Insufficient/CurrencyText"),
                    // What the player holds of the currency that he is short of, as it stood when the popup came.
                    Ui.Row(
                            Ui.Caption("FW_Insufficient/YouHave"),
                            Balance(view, CurrencyTypes.SoftCurrency, Icons.Coin),
                            Balance(view, CurrencyTypes.HardCurrency, Icons.Gem)
                        )
                        .Gap(12)
                        .Align(Anchor.Centre),
                    Ui.Space(8),
                    PackRow(out view._leftItemParent, out view._centerItemParent, out view._rightItemParent),
                    Ui.Tile(
                            Ui.Icon(Icons.Crown, 40, Palette.Premium),
                            Ui.Paragraph("FW_Insufficient/Subscription", color: Palette.Text).Grow(),
                            Ui.Button("FW_Insufficient/SeePremium", OpenSubscription, ButtonStyle.Plain)
                        )
                        .Gap(16)
                        .AsObject(out var subscription)
                        .Hidden()
                )
                .Width(1060);
            (view._title, view._closeButton, view._subscriptionOffer) = (
                dialog.Title,
                dialog.CloseButton.Hidden(false),
                subscription
            );
            return Ui.Modal(dialog);
        });

    /// <summary>
    /// Creates one balance and binds its label to the currency. The tag's object is listed beside
    /// that currency, so the two balances can be told apart and switched one by one.
    /// </summary>
    private static PriceTag Balance(PopupRenderViewMonoInsufficentCurrency view, CurrencyTypes currency, Sprite icon)
    {
        var tag = Ui.Price(icon, size: TextSize.Heading);
        PlayerCurrencyUIMono.On(tag.Label, currency);
        view._balances.Add((currency, tag.Object));
        return tag;
    }

    /// <summary>Three places for packs, of which the middle one stands out.</summary>
    internal static UiRect PackRow(out UiRect left, out UiRect centre, out UiRect right)
    {
        // The places have the size of a pack from the start, so the row keeps its shape while they
        // are empty.
        var (width, height) = (BrambleCurrencyIAPButton.Width, StoreBlocks.CardHeight);
        return Ui.Row(
                left = Ui.Stack().Size(width, height),
                (centre = Ui.Stack().Size(width, height)).With(middle => middle.Transform.LocalScale = new(1.06f)),
                right = Ui.Stack().Size(width, height)
            )
            .Gap(40)
            .Align(Anchor.Centre);
    }

    private static void OpenSubscription()
    {
        // Without a configured subscription popup the button does nothing. The shared data is
        // shown without a copy, because nothing is written into it here.
        if (PopupSettings.Instance.SubscriptionPopup is { } premium)
            PopupWindow.Show(premium.PopupData);
    }
}
