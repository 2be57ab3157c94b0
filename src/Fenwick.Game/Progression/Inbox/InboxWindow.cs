/*
 * Shows the inbox as a list of rows beside the pane of the selected message, and records which
 * messages have been read. Enabling the window subscribes to inbox events and calls UpdateUI,
 * which rebuilds the rows and selects the first; disabling it destroys rows and panes and ends the
 * subscriptions. A click comes back through ShowInboxItem, which makes the pane on first use,
 * hides the others and tries to mark the message read. Rows and panes come from templates looked
 * up by content kind and message type, in maps filled on first use.
 */
namespace Fenwick.Game.Progression.Inbox;

/// <summary>
/// The player's messages: unread first and newest first on one side, the chosen message on the other. A reward message
/// opens its prize in the chest screen when collected, and counts as read only once it has been.
/// </summary>
public sealed class InboxWindow : WindowBase
{
    /// <summary>
    /// In display order, and the source for selection, the unread count and clean-up. A row must be
    /// in it to be highlighted or shown.
    /// </summary>
    private readonly List<AbstractInboxUIItem> _inboxUIItemList = [];

    /// <summary>The rows, one for each kind of message.</summary>
    private readonly Func<AbstractInboxUIItem>[] _inboxUIItemTemplates = [InboxUIItem.Build, RewardInboxUIItem.Build];
    private readonly Dictionary<MessageContent, Func<AbstractInboxUIItem>> _rowsByContent = [];
    private readonly string _discordLocalization = "FW_InboxWindow/Community";
    private Label _discordText = null!;

    /// <summary>The panes, one for each type of message.</summary>
    private readonly Func<AbstractInboxUIContentItem>[] _inboxUIContentItemTemplateArray =
    [
        InboxUIContentItem.Build,
        InboxUIContentItemOpenLink.Build,
        InboxUIContentItemCollectable.Build,
        InboxUIContentItemLeaderboardPrize.Build,
        InboxUIContentItemCampaignPrize.Build,
    ];
    private readonly Dictionary<InboxMessageType, Func<AbstractInboxUIContentItem>> _templatesByType = [];
    private UiRect _inboxListParent = null!,
        _inboxContentParent = null!;
    private Label _unreadMailText = null!;
    private UiRect _noMessagesObject = null!;
    private IDisposable? _listening;

    private static InboxSettings Inbox => InboxSettings.Instance;

    public IReadOnlyList<AbstractInboxUIItem> Rows => _inboxUIItemList;

    public static InboxWindow Build() =>
        Ui.Build<InboxWindow>(window =>
        {
            window.MenuHeader = "FW_InboxWindow/Title";
            window.WindowType = WindowTypes.InboxWindow;
            return Page(
                Ui.Row(
                        Ui.Panel(
                                window._unreadMailText = Ui.Caption(),
                                Ui.Scroll(window._inboxListParent = Ui.Column().Gap(8)).Grow(),
                                window._discordText = Ui.Paragraph("", TextSize.Small, Palette.Quiet)
                            )
                            .Gap(12)
                            .Width(560)
                            .Height(820),
                        Ui.Stack(
                                window._inboxContentParent = Ui.Stack().Fill(),
                                window._noMessagesObject = Ui.Empty(Icons.MailOpen, "FW_InboxWindow/NoMessages")
                                    .At(Anchor.Centre)
                            )
                            .Width(900)
                            .Height(820)
                    )
                    .Gap(24)
            );
        });

    protected override void OnEnable()
    {
        base.OnEnable();
        // Gathers both subscriptions, so a single Dispose in OnDisable ends them.
        var listening = new CompositeDisposable();
        EventManager.Subscribe<EventInboxRewardsCollected>(OnInboxRewardsCollected).AddTo(listening);
        EventManager.Subscribe<EventInboxMailDeleted>(OnInboxMailDeleted).AddTo(listening);
        _listening = listening;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        ClearInboxTitles();
        _listening?.Dispose();
        _listening = null;
        base.OnDisable();
    }

    public void UpdateUI()
    {
        var archived = Inbox.ReadInboxMessagesJson.ArchivedInboxMessagesList;
        // False sorts before true, so unread messages lead, each group newest first. ToList fixes
        // the set and order before the loop, in which selecting the first row can already change
        // IsOpened.
        var shown = Inbox
            .AllInboxMessages.OrderBy(message => message.IsOpened)
            .ThenByDescending(message => message.TitleNewsItem.Timestamp)
            .Where(message => !archived.Contains(message.TitleNewsItem.NewsId))
            .ToList();
        ClearInboxTitles();
        foreach (var message in shown)
        {
            // A message whose kind has no row template is skipped, and so counts neither as unread
            // nor against the empty notice.
            if (RowFor(message.TitleNewsItem.Body.Content) is not { } template)
                continue;
            var row = template();
            _inboxListParent.Holding(row);
            row.Initialize(message, ShowInboxItem);
            // Added after Initialize, because ShowInboxItem and the unread count read Message on
            // the rows in the list, and before the selection below, which searches that list.
            _inboxUIItemList.Add(row);
            // The first row opens by itself, which marks a plain message read at once: with three
            // unread plain messages that have panes, the caption ends at 2.
            if (_inboxUIItemList.Count == 1)
                ShowInboxItem(row);
        }
        _noMessagesObject.Object.SetActive(_inboxUIItemList.Count == 0);
        _discordText.Text = Loc.Text(_discordLocalization);
        // Counted again here, since a count made while selecting the first row did not yet include
        // the later rows.
        UpdateUnreadMailText();
    }

    /// <summary>The row that serves a kind of message, learnt once from what each template serves.</summary>
    private Func<AbstractInboxUIItem>? RowFor(MessageContent content)
    {
        if (_rowsByContent.Count == 0)
            foreach (var template in _inboxUIItemTemplates)
            {
                // ContentType can only be read from an instance, so each template builds one
                // sample, which is destroyed right after. If two templates serve the same kind,
                // TryAdd keeps the earlier one.
                var sample = template();
                _rowsByContent.TryAdd(sample.ContentType, template);
                sample.Object.Destroy();
            }
        return _rowsByContent.GetValueOrDefault(content);
    }

    public void ClearInboxTitles()
    {
        foreach (var row in _inboxUIItemList)
        {
            // Panes sit under the content parent and not under their row, so destroying the row
            // alone would leave its pane on screen.
            row.Pane?.Object.Destroy();
            row.Object.Destroy();
        }
        _inboxUIItemList.Clear();
    }

    /// <summary>
    /// Visits each row, so that the previous selection is hidden in the same pass. Nothing called
    /// from this loop may rebuild the list, as UpdateUI does, because changing a List during
    /// foreach throws.
    /// </summary>
    public void ShowInboxItem(AbstractInboxUIItem selected)
    {
        foreach (var row in _inboxUIItemList)
        {
            var chosen = row == selected;
            if (chosen && row.Pane == null)
            {
                var type = row.Message.TitleNewsItem.Body.InboxMessageType;
                if (TemplateFor(type) is not { } template)
                {
                    Log.Error("Cannot find type of message: " + type);
                    // Without a pane the chosen row is neither highlighted nor marked read, while
                    // the loop still hides the others.
                    continue;
                }
                row.Pane = template();
                _inboxContentParent.Holding(row.Pane);
                row.Pane.Initialize(row.Message);
            }
            // Rows never selected have no pane and are passed over; a pane made earlier is kept
            // and only toggled.
            row.Pane?.Object.SetActive(chosen);
            row.SetHighlight(chosen);
            if (chosen)
                TryMarkAsRead(row);
        }
    }

    /// <summary>The pane that serves a type, learnt once from what each template serves.</summary>
    private Func<AbstractInboxUIContentItem>? TemplateFor(InboxMessageType type)
    {
        // Works like RowFor, but the samples are asked for their message type.
        if (_templatesByType.Count == 0)
            foreach (var template in _inboxUIContentItemTemplateArray)
            {
                var sample = template();
                _templatesByType.TryAdd(sample.InboxMessageType, template);
                sample.Object.Destroy();
            }
        return _templatesByType.GetValueOrDefault(type);
    }

    /// <summary>
    /// Counts the rows in the list, so archived messages are left out. It must be called again
    /// after any change to IsOpened or to the list.
    /// </summary>
    public void UpdateUnreadMailText() =>
        _unreadMailText.Text =
            $"{Loc.Text("FW_InboxWindow/Unread")} ({_inboxUIItemList.Count(row => !row.Message.IsOpened)})";

    /// <summary>A reward message is read once its reward is collected.</summary>
    public void TryMarkAsRead(AbstractInboxUIItem row)
    {
        // The IsOpened test keeps a message from being recorded again each time its row is chosen.
        // The row's own TryMarkAsRead then updates its look, or refuses while a reward is
        // unclaimed.
        if (row.Message.IsOpened || !row.TryMarkAsRead(true))
            return;
        // Set before the caption is refreshed, because the count reads this flag.
        row.Message.IsOpened = true;
        UpdateUnreadMailText();
        UpdateCustomData(row.Message.TitleNewsItem.NewsId);
    }

    /// <summary>A read message is kept as read on the device and in the player's data.</summary>
    public static void UpdateCustomData(string id)
    {
        // Adds the id without looking for a duplicate; within this class the IsOpened test in
        // TryMarkAsRead prevents a second call for the same message.
        Inbox.ReadInboxMessagesJson.ReadInboxMessagesList.Add(id);
        Inbox.AddReadMessageToPlayerPrefs(id);
        Inbox.SaveRecord();
    }

    /// <summary>
    /// A full rebuild, which also drops the open pane and selects the first remaining row.
    /// </summary>
    private void OnInboxMailDeleted(EventInboxMailDeleted deleted) => UpdateUI();

    private void OnInboxRewardsCollected(EventInboxRewardsCollected collected)
    {
        // Matches by NewsId and does nothing when no row has it. The claim must already be
        // recorded when the event arrives, since the row checks it again and otherwise stays
        // unread.
        if (
            _inboxUIItemList.Find(row =>
                row.Message.TitleNewsItem.NewsId == collected.InboxTitleNewsForJson.TitleNewsItem.NewsId
            ) is
            { } row
        )
            TryMarkAsRead(row);
    }
}
