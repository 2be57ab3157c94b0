/*
 * Draws one row of the inbox list, either a plain message or one whose reward must be claimed
 * before it can look read. A static Build makes the widgets and fixes the content type; Initialize
 * must follow, as it supplies the message and click handler, fills the texts through the
 * subclass's TitleOf and sets the read state. A click hands the row to that handler, with which
 * InboxWindow selects it. TryMarkAsRead only changes the look and reports whether the row
 * accepted; the caller sets IsOpened and saves the id.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Inbox;

/// <summary>A message in the list: its title and date, marked unread until it has been read.</summary>
public abstract class AbstractInboxUIItem : Component
{
    private Label _mailTitleText = null!,
        _mailDateText = null!;
    private Image _notOpenedMailIcon = null!,
        _openedMailIcon = null!,
        _highlight = null!;
    /// <summary>
    /// Empty until Build fills them; a widget left out of these two arrays keeps its full colour
    /// when the message is read.
    /// </summary>
    private Label[] _changeAlphaTextArray = [];
    private Image[] _changeAlphaImageArray = [];

    /// <summary>How far a read message fades.</summary>
    private float _openedMailAlpha = 0.2f;
    private MessageContent _contentType;
    /// <summary>
    /// Null until Initialize runs, so Message must not be read on a row that has only been built.
    /// </summary>
    private InboxTitleNewsForJson _inboxTitleData = null!;
    private AbstractInboxUIContentItem? _inboxUIContentItem;
    private Action<AbstractInboxUIItem>? _onClick;

    public InboxTitleNewsForJson Message => _inboxTitleData;

    /// <summary>The kind of message that this row serves.</summary>
    public MessageContent ContentType => _contentType;

    /// <summary>The row's pane, made the first time the row is chosen.</summary>
    public AbstractInboxUIContentItem? Pane
    {
        get => _inboxUIContentItem;
        set => _inboxUIContentItem = value;
    }

    /// <summary>
    /// The mark callback runs while the tree is being built and receives the new row, so a subclass
    /// can store its own widgets in the row's fields. Without a callback an empty row takes that
    /// place.
    /// </summary>
    protected static T Build<T>(MessageContent contentType, Func<T, Node>? mark = null)
        where T : AbstractInboxUIItem, new() =>
        Ui.Build<T>(row =>
        {
            // Set here and not in Initialize, because InboxWindow reads ContentType from sample
            // rows that never get a message.
            row._contentType = contentType;
            // The list's raised rows keep a read title legible at this fade.
            row._openedMailAlpha = 0.55f;
            var root = Ui.Stack(
                    row._highlight = Ui.Box(Palette.Action).Width(6).Along(Anchor.Left).Hidden(),
                    Ui.Row(
                            Ui.Stack(
                                    row._notOpenedMailIcon = Ui.Icon(Icons.Mail, 36, Palette.Action),
                                    row._openedMailIcon = Ui.Icon(Icons.MailOpen, 36, Palette.Quiet).Hidden()
                                )
                                .Size(40),
                            Ui.Column(row._mailTitleText = Ui.Text(), row._mailDateText = Ui.Caption()).Gap(2).Grow(),
                            mark?.Invoke(row) ?? Ui.Row()
                        )
                        .Gap(14)
                        .Pad(18, 10)
                        .Fill()
                )
                .Height(92)
                .Back(Palette.Raised)
                .Clickable(row._OnClick);
            // Has to come after the tree, whose expressions assign these fields as they are
            // evaluated.
            row._changeAlphaTextArray = [row._mailTitleText, row._mailDateText];
            // The unread icon is left out because it is hidden whenever the fade applies.
            row._changeAlphaImageArray = [row._openedMailIcon];
            return root;
        });

    public virtual void Initialize(InboxTitleNewsForJson message, Action<AbstractInboxUIItem> onClick)
    {
        (_inboxTitleData, _onClick) = (message, onClick);
        // The "d" format is the short date of the player's culture, without the time of day.
        _mailDateText.Text = message.TitleNewsItem.Time.ToString("d", CultureInfo.CurrentCulture);
        _mailTitleText.Text = TitleOf(message);
        Object.Name = "Message " + message.TitleNewsItem.NewsId;
    }

    /// <summary>
    /// Called from the base Initialize, so an override cannot count on anything its own Initialize
    /// sets up after the base call.
    /// </summary>
    protected abstract string TitleOf(InboxTitleNewsForJson message);

    /// <summary>
    /// Returns whether the row took the state. This version accepts both values; an override may
    /// refuse, and InboxWindow records a message as read only on true.
    /// </summary>
    public virtual bool TryMarkAsRead(bool value)
    {
        _notOpenedMailIcon.Object.SetActive(!value);
        _openedMailIcon.Object.SetActive(value);
        // Marking unread swaps the icons and stops here, leaving the colours as they are.
        if (!value)
            return true;
        foreach (var text in _changeAlphaTextArray)
            text.Color = text.Color.WithAlpha(_openedMailAlpha);
        foreach (var image in _changeAlphaImageArray)
            image.Color = image.Color.WithAlpha(_openedMailAlpha);
        return true;
    }

    public void SetHighlight(bool on) => _highlight.Object.SetActive(on);

    public void _OnClick() => _onClick?.Invoke(this);

    /// <summary>The text in the player's language, or else the first.</summary>
    public static string GetLocalizedText(List<TextData>? texts) =>
        texts is not { Count: > 0 } ? "" : (texts.Find(text => text.Language == Loc.LanguageName) ?? texts[0]).Text;

    /// <summary>
    /// An unlisted frequency gives an empty string, which makes GetLocalizedTitleText drop its
    /// placeholder.
    /// </summary>
    public static string FrequencyText(LeaderboardFrequency frequency) =>
        frequency switch
        {
            LeaderboardFrequency.Hourly => Loc.Text("FW_General/Hourly"),
            LeaderboardFrequency.Daily => Loc.Text("FW_General/Daily"),
            LeaderboardFrequency.Weekly => Loc.Text("FW_General/Weekly"),
            LeaderboardFrequency.Monthly => Loc.Text("FW_General/Monthly"),
            _ => "",
        };

    /// <summary>
    /// Picks a pattern by message type, then by leaderboard type, and puts the frequency into it. A
    /// daily Kill prize takes the KillLeaderboardTitle text and replaces "[Frequency]" with the
    /// text of FW_General/Daily. Types without a pattern give an empty title.
    /// </summary>
    public static string GetLocalizedTitleText(InboxBodyForJson body) =>
        body.InboxMessageType switch
        {
            InboxMessageType.Campaing => Loc.Text("FW_InboxWindow/CampaignRewardTitle"),
            InboxMessageType.LeaderboardPrize => (
                body.LeaderboardType switch
                {
                    LeaderboardType.Event => Loc.Text("FW_InboxWindow/EventLeaderboardTitle"),
                    LeaderboardType.Kill => Loc.Text("FW_InboxWindow/KillLeaderboardTitle"),
                    _ => "",
                }
            ).Replace("[Frequency]", FrequencyText(body.LeaderboardFrequency), StringComparison.Ordinal),
            _ => "",
        };
}

/// <summary>A message that only tells something.</summary>
public sealed class InboxUIItem : AbstractInboxUIItem
{
    public static InboxUIItem Build() => Build<InboxUIItem>(MessageContent.System);

    public override void Initialize(InboxTitleNewsForJson message, Action<AbstractInboxUIItem> onClick)
    {
        base.Initialize(message, onClick);
        // Passes false as well as true, so the icons match the stored state from the start.
        TryMarkAsRead(message.IsOpened);
    }

    /// <summary>
    /// Falls back to the news item's own title when the localized list is missing, empty or holds
    /// an empty text, and to an empty string when that title is null.
    /// </summary>
    protected override string TitleOf(InboxTitleNewsForJson message) =>
        GetLocalizedText(message.TitleNewsItem.Body.TitleText) is { Length: > 0 } title
            ? title
            : message.TitleNewsItem.Title ?? "";
}

/// <summary>A message with a reward, read only once the reward is collected.</summary>
public sealed class RewardInboxUIItem : AbstractInboxUIItem
{
    private Badge _rewardsClaimedObject = null!,
        _contentTypeTextObject = null!;

    public static RewardInboxUIItem Build() =>
        Build<RewardInboxUIItem>(
            MessageContent.Reward,
            row =>
                Ui.Row(
                    row._rewardsClaimedObject = Ui.Badge("FW_InboxWindow/Claimed", Palette.Good).Hidden(),
                    row._contentTypeTextObject = Ui.Badge("FW_InboxWindow/RewardLabel", Palette.Action)
                )
        );

    public override void Initialize(InboxTitleNewsForJson message, Action<AbstractInboxUIItem> onClick)
    {
        // The base call must come first: it stores the message that the TryMarkAsRead override
        // reads through Message.
        base.Initialize(message, onClick);
        // For an unclaimed reward the call returns at once, and the row keeps the look Build gave
        // it: unread icon and reward label shown, claimed badge hidden.
        TryMarkAsRead(IsClaimed(message.TitleNewsItem));
    }

    protected override string TitleOf(InboxTitleNewsForJson message) =>
        message.TitleNewsItem.Body.InboxMessageType is InboxMessageType.Campaing or InboxMessageType.LeaderboardPrize
            ? GetLocalizedTitleText(message.TitleNewsItem.Body)
            : GetLocalizedText(message.TitleNewsItem.Body.TitleText);

    public override bool TryMarkAsRead(bool value)
    {
        // The claim decides, whatever value is passed. Opening an unclaimed reward therefore
        // leaves it unread, and the false result stops the window from saving it as read.
        if (!IsClaimed(Message.TitleNewsItem))
            return false;
        base.TryMarkAsRead(value);
        // The two badges are opposites, so one of them shows at a time.
        _rewardsClaimedObject.Object.SetActive(value);
        _contentTypeTextObject.Object.SetActive(!value);
        return true;
    }

    /// <summary>An hourly prize is claimed in the inbox's own record, any other reward as a one-time purchase.</summary>
    public static bool IsClaimed(CustomTitleNewsItem message) =>
        message.Body
            is {
                // Both properties must match. A weekly leaderboard prize, for example, fails on
                // the frequency and goes to the purchase check, where a reward that can no longer
                // be bought counts as claimed.
                InboxMessageType: InboxMessageType.LeaderboardPrize,
                LeaderboardFrequency: LeaderboardFrequency.Hourly
            }
            ? InboxSettings.Instance.ReadInboxMessagesJson.ClaimedInboxMessagesList.Contains(
                message.GetOneTimePurchaseId()
            )
            : !PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(message.GetOneTimePurchaseId());
}
