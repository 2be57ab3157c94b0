/*
 * Tells the player that the clan bank cannot pay for a purchase, then brings back the popup he
 * came from. ShowInstead is the entry point: it builds the text with Message, queues this popup
 * and a copy of the asking one, and closes the asking one. Handler supplies the popup data whose
 * Prefab is Build, and Build lays out the dialog with a single text to fill.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>Says that the clan's bank holds too little for a purchase, and what it holds. Text 0 is the message.</summary>
public sealed class ClanNotEnoughCurrencyPopup : PopupRenderViewMono
{
    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "ClanNotEnoughCurrency",
            PopupData = new() { PopupName = "ClanNotEnoughCurrency", Prefab = Build },
        };

    public static ClanNotEnoughCurrencyPopup Build() =>
        Ui.Build<ClanNotEnoughCurrencyPopup>(view =>
        {
            var ok = Ui.Button("FW_Menu/Ok", view.ClosePopup, ButtonStyle.Action);
            // The paragraph is captured as message and becomes the only entry of _textsToFill,
            // matching the single text that ShowInstead supplies.
            var dialog = Ui.Dialog(
                "FW_Clan/Bank/NotEnoughTitle",
                null,
                Ui.Row(
                        Ui.Icon(Icons.Coins, 80),
                        Ui.Paragraph("", TextSize.Body, Palette.Text).Grow().As(out var message)
                    )
                    .Gap(24),
                Ui.Actions(ok)
            );
            (view._textsToFill, view._closeButton) = ([message], dialog.CloseButton.Hidden(false));
            return Ui.Modal(dialog);
        });

    /// <summary>The message: what was to be bought, at what price, and what the bank holds, in red.</summary>
    public static string Message(string action, CurrencyTypes currency, int price, int held)
    {
        // Anything other than HardCurrency is given the soft currency's name.
        var name = Loc.Text(
            currency == CurrencyTypes.HardCurrency ? "FW_Currency/HardCurrency" : "FW_Currency/SoftCurrency"
        );
        var colour = StoreSettings.Instance.GetCurrencyColor(currency).ToHex();
        var negative = VFXSettings.Instance.NegativeAmountColor.ToHex();
        // The closing bracket keeps the first replacement exact: "[VALUE]" matches neither
        // "[VALUE_TYPE]" nor "[CLAN_VALUE]", so the three can be filled one after another.
        return Loc.Text("FW_Clan/Info/ClanDontHaveEnoughCurrency")
            .Replace("[VALUE]", action, StringComparison.Ordinal)
            .Replace(
                "[VALUE_TYPE]",
                $"<color=#{colour}>{price.ToCurrencyFormatString()} {name}</color>",
                StringComparison.Ordinal
            )
            .Replace(
                "[CLAN_VALUE]",
                $"<color=#{negative}>{held.ToCurrencyFormatString()} {name}</color>",
                StringComparison.Ordinal
            );
    }

    /// <summary>Shows the message first and the skill's popup again after it.</summary>
    public static void ShowInstead(
        PopupRenderViewMono asking,
        PopupDataHandler handler,
        ClanData clan,
        string action,
        CurrencyTypes currency,
        int price
    )
    {
        // Works on a copy, so the order and text set here do not stay in the handler's own data.
        var data = handler.PopupData.ShallowCopy();
        // One below the asking popup's order, so 5 gives 4; this ranks the message apart from the
        // popup that is to follow it.
        data.Order = asking.CurrentData.Order - 1;
        // A currency with no entry in the bank counts as 0 held.
        data.TextsToFill = [Message(action, currency, price, clan.ClanBank.GetValueOrDefault(currency))];
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(data);
        // Queued before the asking popup is closed, so both entries are already waiting when it
        // goes, and its data is read while it is still open.
        popups.EnqueuePopup(asking.CurrentData.ShallowCopy());
        asking.ClosePopup();
    }
}
