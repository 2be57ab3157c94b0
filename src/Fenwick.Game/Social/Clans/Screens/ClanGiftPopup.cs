/*
 * Builds the popup that presents the clan's welcome gift, and the handler that describes it.
 * Handler passes Build as a delegate, so making a handler builds no view.
 */
namespace Fenwick.Game.Social.Clans.Screens;

/// <summary>The clan's welcome gift. Text 0 is the amount of gold; the claim button runs action 0.</summary>
public sealed class ClanGiftPopup : PopupRenderViewMono
{
    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "ClanGift",
            PopupData = new() { PopupName = "ClanGift", Prefab = Build },
        };

    public static ClanGiftPopup Build() =>
        Ui.Build<ClanGiftPopup>(view =>
        {
            var claim = Ui.Button("FW_Clan/Gift/Claim", null, ButtonStyle.Action, Icons.Gift);
            // The amount starts empty and is listed in _textsToFill, because the gold comes from
            // the popup's data. Positions in these arrays must match those of the texts and
            // actions supplied.
            var dialog = Ui.Dialog(
                "FW_Clan/Gift/Title",
                null,
                Ui.Paragraph("FW_Clan/Gift/Text"),
                Ui.Row(
                        Ui.Icon(StoreSettings.Instance.GetCurrencyBigIcon(CurrencyTypes.HardCurrency), 96),
                        Ui.Number("", TextSize.Banner).As(out var amount)
                    )
                    .Gap(24)
                    .Align(Anchor.Centre),
                Ui.Actions(claim)
            );
            (view._textsToFill, view._buttonsToFill, view._closeButton) = (
                [amount],
                [claim],
                dialog.CloseButton.Hidden(false)
            );
            return Ui.Modal(dialog);
        });
}
