/*
 * Opens the inbox window on messages made by hand and checks the pane each type gets and the way a
 * message is deleted. Message builds them, and they go straight into InboxSettings before the
 * window opens, so no news is parsed here. A row's Pane carries what the player sees, and deleting
 * passes from the pane through a popup to the rows and the record of archived ids.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression;

public sealed class InboxWindowTests : MenuTest
{
    /// <summary>
    /// The id doubles as the English title, so a pane's title can be checked against it. The day
    /// only sets the timestamp, and just the Link type gets a link.
    /// </summary>
    private static InboxTitleNewsForJson Message(string id, InboxMessageType type, MessageContent content, int day) =>
        new()
        {
            TitleNewsItem = new()
            {
                NewsId = id,
                Timestamp = new DateTime(2030, 1, day, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc(),
                Body = new()
                {
                    InboxMessageType = type,
                    Content = content,
                    TitleText = [new() { Language = "English", Text = id }],
                    Link = type == InboxMessageType.Link ? "somewhere/else" : "",
                    SpriteName = "clans",
                },
            },
        };

    [Fact]
    public void Each_type_of_message_opens_in_its_own_pane_and_a_link_shows_its_picture()
    {
        var inbox = InboxSettings.Instance;
        inbox.AllInboxMessages.AddRange([
            Message("text", InboxMessageType.Text, MessageContent.System, 5),
            Message("link", InboxMessageType.Link, MessageContent.System, 4),
            Message("gift", InboxMessageType.Collectable, MessageContent.Reward, 3),
            Message("prize", InboxMessageType.LeaderboardPrize, MessageContent.Reward, 2),
            Message("campaign", InboxMessageType.Campaing, MessageContent.Reward, 1),
        ]);
        WindowButton._OpenWindow(WindowTypes.InboxWindow);
        Step(3);
        var window = Assert.IsType<InboxWindow>(Windows.GetCreatedWindow(WindowTypes.InboxWindow));

        // These types stand in the order of the ids compared below: prize, campaign, gift, text,
        // link. Panes are looked up by message id, so the order of the rows does not matter.
        Type[] expected =
        [
            typeof(InboxUIContentItemLeaderboardPrize),
            typeof(InboxUIContentItemCampaignPrize),
            typeof(InboxUIContentItemCollectable),
            typeof(InboxUIContentItem),
            typeof(InboxUIContentItemOpenLink),
        ];
        var shown = new Dictionary<string, Type>();
        foreach (var row in window.Rows)
        {
            // The row is shown before its Pane is read, because the test needs the pane that
            // opening this message gives.
            window.ShowInboxItem(row);
            shown[row.Message.TitleNewsItem.NewsId] = row.Pane!.GetType();
        }
        Assert.Equal(expected, new[] { "prize", "campaign", "gift", "text", "link" }.Select(id => shown[id]));

        var link = (InboxUIContentItemOpenLink)
            window.Rows.Single(row => row.Message.TitleNewsItem.NewsId == "link").Pane!;
        Assert.Equal("somewhere/else", link.ConnectionLink);
        Assert.Same(Icons.Clan, link.MailImage.Sprite);
        Assert.Equal("link", link.TitleText);
        // A campaign's pane shows a fixed localized title in place of the message's own, which
        // would read "campaign".
        Assert.Equal(
            Loc.Text("FW_InboxWindow/CampaignRewardTitle"),
            (
                (InboxUIContentItem)window.Rows.Single(row => row.Message.TitleNewsItem.NewsId == "campaign").Pane!
            ).TitleText
        );
    }

    [Fact]
    public void Deleting_the_only_message_asks_first_and_then_shows_the_empty_inbox()
    {
        InboxSettings.Instance.AllInboxMessages.Add(Message("text", InboxMessageType.Text, MessageContent.System, 5));
        WindowButton._OpenWindow(WindowTypes.InboxWindow);
        Step(3);
        var window = Assert.IsType<InboxWindow>(Windows.GetCreatedWindow(WindowTypes.InboxWindow));
        var pane = (InboxUIContentItem)window.Rows.Single().Pane!;
        pane.ShowAreYouPopup();
        Step(3);
        var question = Assert.IsType<InboxDeletePopup>(PopupWindow.Current?.CurrentPopupPanel);
        // Opening the question removes nothing: the message stays until the button is clicked.
        Assert.Single(InboxSettings.Instance.AllInboxMessages);

        question
            .GetAllInChildren<Button>()
            .Single(button => button.Object.Name == "FW_InboxWindow/Delete button")
            .Click();
        Step(3);
        Assert.Empty(window.Rows);
        // The deleted message's id is kept in the archived list, apart from the rows that are now
        // empty.
        Assert.Contains("text", InboxSettings.Instance.ReadInboxMessagesJson.ArchivedInboxMessagesList);
        Assert.Contains(
            window.GetAllInChildren<Label>(),
            label => label.Text == Loc.Text("FW_InboxWindow/NoMessages") && label.Object.ActiveInHierarchy
        );
    }
}
