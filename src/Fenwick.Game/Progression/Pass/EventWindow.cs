namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// The event after an event match: the pass's progress, and the next match on a stake of tickets. Only this window
/// reads the stake kept from the last launch.
/// </summary>
public sealed partial class EventWindow : WindowBase
{
    public Label _priceText = null!;
    public Image _eventTicketIcon = null!;
    public Label _eventTicketCount = null!;

    public Image EventTicketIcon => _eventTicketIcon;
    public Label EventTicketCount => _eventTicketCount;

    public void ChangeTicketUsage(bool next)
    {
        EventTickets.ChangeTicketUsage(next);
        UpdateButton();
    }

    public void PlayButtonClick() => _ = EventTickets.PlayButtonClick(StartMatchMaking);

    public void StartMatchMaking() => EventTickets.StartMatchMaking();

    public void UpdateButton() => EventTickets.Show(_priceText, _eventTicketCount);

    protected override void OnEnable()
    {
        base.OnEnable();
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.Others, ItemType.EventTicket);
        var monetization = MonetizationSettings.Instance;
        var kept = Prefs.Plain.GetInt(EventTickets.CurrentTicketUsageKey, 0);
        monetization.SelectedTicketUsageIndex =
            kept < monetization.LiveEventData.TicketUsageList.Count && kept >= 0 ? kept : 0;
        UpdateButton();
        SoundSettings.Instance?.StopMainMenuMusic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SoundSettings.Instance?.RunMainMenuMusic();
    }
}
