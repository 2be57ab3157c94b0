namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// The event's match and the tickets it is played on: the player chooses how many to stake, and the stake multiplies
/// the event points of the match. The stake is spent when the player spawns in the event's mode.
/// </summary>
public static class EventTickets
{
    public const string CurrentTicketUsageKey = "CurrentTicketUsage";

    public static TimedItemData? Ticket => TimedItemsSettings.Instance?.EventTicketItemData;

    /// <summary>The tickets that the next event match takes.</summary>
    public static int Usage =>
        MonetizationSettings.Instance.LiveEventData.TicketUsageList.Count > 0
            ? MonetizationSettings.Instance.GetCurrentTicketUsage
            : 1;

    /// <summary>Tickets held and charges ready to collect.</summary>
    public static int Available => Ticket?.TotalCount ?? 0;

    /// <summary>The price line of the stake, "x" and the tickets.</summary>
    public static string PriceText => "x" + Usage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows the stake's price and the tickets there are.</summary>
    public static void Show(Label price, Label count)
    {
        price.Text = PriceText;
        count.Text = Available.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Moves to the next or the previous stake on offer, round the end, and keeps it for the next launch.</summary>
    public static void ChangeTicketUsage(bool next)
    {
        var monetization = MonetizationSettings.Instance;
        if (monetization.LiveEventData.TicketUsageList.Count == 0)
            return;
        if (next)
            monetization.NextTicketUsage();
        else
            monetization.PreviousTicketUsage();
        Prefs.Plain.SetInt(CurrentTicketUsageKey, monetization.SelectedTicketUsageIndex);
    }

    /// <summary>
    /// Goes to the event's match on the chosen stake, leaving a party first if the player agrees; with too few tickets
    /// offers the missing ones instead. <paramref name="start"/> runs only once the match is set up. False when the
    /// tickets are too few.
    /// </summary>
    public static bool PlayButtonClick(Action start)
    {
        if (Available < Usage)
        {
            var held = Ticket?.CurrentItemCount ?? 0;
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.EventTicket, Usage - held),
                new AnalyticParameter("ItemName", "EventTicket")
            );
            return false;
        }
        var social = PlayfabSocializeSettings.Instance;
        if (social?.CurrentNetworkLobbyGroup is not null)
        {
            social.OpenAreYouSureToLeaveLobbyPop(() =>
            {
                social.LeaveOrDestroyLobby();
                Go(start);
            });
            return true;
        }
        Go(start);
        return true;
    }

    /// <summary>Starts looking for a match in the mode chosen, as Play does.</summary>
    public static void StartMatchMaking() => MatchMakingSettings.Instance.StartMatchMaking(null, null, false, 0, 0);

    private static void Go(Action start)
    {
        if (Ticket is { } ticket)
            TimedItemsSettings.Instance.CollectTimedItem(ticket, null, null);
        var modes = GameModeSettings.Instance;
        modes.ChangeSelectedGameMode(GameModeIdConverting.ArmsRace);
        ProcessGameMode(modes.SelectedGameMode);
        start();
    }

    private static void ProcessGameMode(GameModeData mode)
    {
        var monetization = MonetizationSettings.Instance;
        monetization.EventGameMode = mode;
        monetization.SpendTicketsOnSpawn = true;
        MatchRewardSettings.Instance.EventPointMultiplier = Usage;
        MatchMakingSettings.Instance.MatchMakingEnabled = false;
    }
}
