namespace Fenwick.Game.Social.Clans.Screens.Bank;

/// <summary>
/// The clan's bank and the ways to fill it: the clan's daily gift, adverts, which rest for six hours, and the player's
/// own currency.
/// </summary>
public sealed class ClanBankWindowPanel : AbstractWindowPanelBase
{
    /// <summary>The buttons: gifts for adverts of gold and of credits, then gold and credits from the player's purse.</summary>
    public static readonly (ClanDonationType Type, CurrencyTypes Currency, int Amount)[] Buttons =
    [
        (ClanDonationType.WatchAds, CurrencyTypes.HardCurrency, 10),
        (ClanDonationType.WatchAds, CurrencyTypes.SoftCurrency, 500),
        (ClanDonationType.Direct, CurrencyTypes.HardCurrency, 50),
        (ClanDonationType.Direct, CurrencyTypes.SoftCurrency, 2000),
    ];

    private ClanDonationUIItem[] _buttons = [];

    /// <summary>The daily gift pays the credits of its timed item's bundle, which is what the server takes for it.</summary>
    public static int GiftAmount =>
        TimedItemsSettings.Instance.GetTimedItemData(Keys.TimedItemData.FreeClanGoldId)?.TitleData?.CatalogItemId
            is { } bundle
        && PlayfabDataManager.Instance.BundleDatas.GetValueOrDefault(bundle) is { } contents
            ? contents.CurrencyValues.GetValueOrDefault(CurrencyTypes.SoftCurrency)
            : 0;

    public IReadOnlyList<ClanDonationUIItem> DonationButtons => _buttons;

    public static ClanBankWindowPanel Build() =>
        Ui.Build<ClanBankWindowPanel>(panel =>
        {
            panel.UniqueId = nameof(ClanBankWindowPanel);
            panel._buttons =
            [
                ClanDonationUIItem.Build(
                    ClanDonationType.TimedItem,
                    CurrencyTypes.SoftCurrency,
                    GiftAmount,
                    Keys.TimedItemData.FreeClanGoldId
                ),
                .. Buttons.Select(button => ClanDonationUIItem.Build(button.Type, button.Currency, button.Amount)),
            ];
            return Ui.Column(
                    Ui.Panel(
                            Ui.Row(Ui.Heading("FW_Clan/Bank/Heading"), Ui.Spacer(), ClanBankPanel.Build()).Gap(24),
                            Ui.Paragraph("FW_Clan/Bank/Hint"),
                            Ui.Grid(panel._buttons.Length, panel._buttons)
                        )
                        .Gap(24)
                        .Width(1400)
                )
                .Align(Anchor.Top);
        });
}
