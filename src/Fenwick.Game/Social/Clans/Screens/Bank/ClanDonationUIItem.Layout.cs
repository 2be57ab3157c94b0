/*
 * Builds the card of one donation button: a caption for its kind, the currency and amount, the
 * button, and a timer row that starts hidden. Build stores the type, currency and amount that
 * OnCreate later reads for the amount's text, the advert's saved time and the click handler. For a
 * timed gift it also attaches the timed item that Donate collects from.
 */
namespace Fenwick.Game.Social.Clans.Screens.Bank;

public sealed partial class ClanDonationUIItem
{
    /// <param name="timedItemId">For a timed gift, the timed item whose collection pays for it.</param>
    public static ClanDonationUIItem Build(
        ClanDonationType type,
        CurrencyTypes currency,
        int amount,
        string? timedItemId = null
    ) =>
        Ui.Build<ClanDonationUIItem>(item =>
        {
            (item._donationType, item._currrencyType, item._donationAmount) = (type, currency, amount);
            // Both adverts and timed gifts count as free, as neither draws on the player's purse;
            // only Direct gets the other button style.
            var free = type != ClanDonationType.Direct;
            var ink = Palette.On(Ui.ColorOf(free ? ButtonStyle.Good : ButtonStyle.Action));
            item._collectButton = Ui.Button(
                    free ? ButtonStyle.Good : ButtonStyle.Action,
                    null,
                    Ui.Icon(type == ClanDonationType.WatchAds ? Icons.Video : Icons.Gift, 30, ink),
                    Ui.Heading(
                        type switch
                        {
                            ClanDonationType.WatchAds => "FW_Clan/Bank/Free",
                            ClanDonationType.TimedItem => "FW_Clan/Bank/Send",
                            _ => "FW_Clan/Bank/Give",
                        },
                        TextSize.Body,
                        ink
                    )
                )
                .Named($"Donate {currency} {type}");
            // The type's name completes the caption's term, as in "FW_Clan/Bank/Kind/WatchAds", so
            // renaming a ClanDonationType value also changes the term that is looked up. The
            // amount's label stays empty until OnCreate fills it.
            return Ui.Panel(
                    Ui.Caption("FW_Clan/Bank/Kind/" + type).Centred(),
                    Ui.Row(
                            Ui.Icon(StoreSettings.Instance.GetCurrencyBigIcon(currency), 72),
                            item._currencyAmount = Ui.Number("", TextSize.Title)
                        )
                        .Gap(12)
                        .Align(Anchor.Centre),
                    Ui.Column(
                            item._collectButton,
                            Ui.Row(
                                    Ui.Icon(Icons.Clock, 24, Palette.Quiet),
                                    item._timerText = Ui.Number("", TextSize.Body, Palette.Quiet)
                                )
                                .Gap(8)
                                .Align(Anchor.Centre)
                                .Hidden()
                                .AsObject(out item._timerParent)
                        )
                        .Gap(8)
                )
                .Gap(16)
                .Align(Anchor.Centre)
                .Height(340)
                .With(panel =>
                {
                    // By now the button, timer row and timer label have been assigned, because the
                    // arguments of Ui.Panel are evaluated before With is called. Without an id the
                    // timed item stays null, and Donate then does nothing for a TimedItem button.
                    if (timedItemId is not null)
                        item._donationTimeItem = TimedUIItem_FreeClanCurrency.On(
                            panel.Object,
                            timedItemId,
                            item._collectButton,
                            item._timerParent,
                            item._timerText
                        );
                });
        });
}
