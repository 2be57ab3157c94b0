using System.Globalization;

namespace Fenwick.Game.Progression.Inbox;

/// <summary>
/// The chosen message in full: its title, date and text, a link to open, or the reward that it holds with the button
/// that collects it. A message can be deleted, a reward message once its reward is collected.
/// </summary>
public sealed class InboxUIContentItem : Component
{
    private Label _mailTitleText = null!,
        _mailTimestampText = null!,
        _mailBodyText = null!;
    private Button _archiveButton = null!;
    private UiRect _itemsParent = null!;
    private readonly List<RewardItemInbox> _rewardItemsList = [];
    private AbstractInboxCollectButton? _collectButton;
    private InboxTitleNewsForJson _inboxTitleNewsForJson = null!;

    public static InboxUIContentItem Build(InboxTitleNewsForJson message) =>
        Ui.Build<InboxUIContentItem>(pane =>
        {
            pane._inboxTitleNewsForJson = message;
            var body = message.TitleNewsItem.Body;
            var rewarded =
                body.InboxMessageType
                is InboxMessageType.LeaderboardPrize
                    or InboxMessageType.Campaing
                    or InboxMessageType.Collectable;
            pane._collectButton = rewarded
                ? body.InboxMessageType == InboxMessageType.Collectable
                    ? InboxBundleCollectButton.Build()
                    : InboxRewardCollectButton.Build()
                : null;
            var link = body is { InboxMessageType: InboxMessageType.Link, Link.Length: > 0 }
                ? Ui.Button("FW_InboxWindow/OpenLink", () => MenuLinks.Open(body.Link), ButtonStyle.Info, Icons.Link)
                : null;
            return Ui.Panel(
                    Ui.Row(
                            Ui.Column(pane._mailTitleText = Ui.Heading(), pane._mailTimestampText = Ui.Caption())
                                .Gap(4)
                                .Grow(),
                            pane._archiveButton = Ui.IconButton(Icons.Trash, pane.ShowAreYouPopup, ButtonStyle.Quiet)
                                .Named("Delete message")
                        )
                        .Gap(12),
                    Ui.Divider(),
                    pane._mailBodyText = Ui.Paragraph(),
                    pane._itemsParent = Ui.Row().Gap(16),
                    Ui.Spacer(),
                    (Node?)pane._collectButton ?? (Node?)link ?? Ui.Space(0)
                )
                .Gap(16)
                .Fill();
        });

    protected override void OnCreate()
    {
        var message = _inboxTitleNewsForJson;
        var body = message.TitleNewsItem.Body;
        _mailTimestampText.Text = message.TitleNewsItem.Time.ToString("d", CultureInfo.CurrentCulture);
        (_mailTitleText.Text, _mailBodyText.Text) = body.InboxMessageType switch
        {
            InboxMessageType.LeaderboardPrize => (
                AbstractInboxUIItem.GetLocalizedTitleText(body),
                GetLocalizedBodyText(body)
            ),
            InboxMessageType.Campaing => (
                Loc.Text("FW_InboxWindow/CampaignRewardTitle"),
                Loc.Text("FW_InboxWindow/CampaignRewardBody")
            ),
            _ => (
                AbstractInboxUIItem.GetLocalizedText(body.TitleText),
                AbstractInboxUIItem.GetLocalizedText(body.BodyText)
            ),
        };
        if (_collectButton != null)
        {
            foreach (var line in AbstractInboxCollectButton.ContentsOf(body.RewardId, withCurrencies: true))
            {
                var cell = RewardItemInbox.Build(line);
                _itemsParent.Holding(cell);
                _rewardItemsList.Add(cell);
            }
            _collectButton.Initialize(message);
            SetClaimed(RewardInboxUIItem.IsClaimed(message.TitleNewsItem));
        }
        EventManager
            .Subscribe<EventInboxRewardsCollected>(collected =>
            {
                if (collected.InboxTitleNewsForJson.TitleNewsItem.NewsId == message.TitleNewsItem.NewsId)
                    SetClaimed(true);
            })
            .AddTo(this);
    }

    private void SetClaimed(bool claimed)
    {
        foreach (var cell in _rewardItemsList)
            cell.SetClaimed(claimed);
        _archiveButton.Object.SetActive(claimed || _collectButton == null);
    }

    public static string GetLocalizedBodyText(InboxBodyForJson body) =>
        (
            body.LeaderboardType switch
            {
                LeaderboardType.Event => Loc.Text("FW_InboxWindow/EventLeaderboardBody"),
                LeaderboardType.Kill => Loc.Text("FW_InboxWindow/KillLeaderboardBody"),
                _ => "",
            }
        ).Replace(
            "[Frequency]",
            AbstractInboxUIItem.FrequencyText(body.LeaderboardFrequency),
            StringComparison.Ordinal
        );

    public void ShowAreYouPopup() =>
        PopupWindow.Show(
            new PopupData
            {
                PopupName = "DeleteMail",
                Type = PopupType.SystemMessage,
                Prefab = InboxDeletePopup.Build,
                TextsToFill = [Loc.Text("FW_InboxWindow/AreYouSureToDeleteMail")],
                ActionsToFill = [_ => ArchiveMail()],
            }
        );

    public void ArchiveMail()
    {
        InboxSettings.Instance.DeleteMail(_inboxTitleNewsForJson.TitleNewsItem.NewsId);
        EventManager.Send(EventInboxMailDeleted.Create());
        Object.SetActive(false);
    }
}

/// <summary>One line of a reward, marked once it has been collected.</summary>
public sealed class RewardItemInbox : Component
{
    private Badge _claimedIcon = null!;

    public static RewardItemInbox Build(PlayfabItemContent line) =>
        Ui.Build<RewardItemInbox>(cell =>
        {
            var icon =
                line.Currency != CurrencyTypes.None
                    ? StoreSettings.Instance.GetCurrencyIcon(line.Currency)
                    : Icons.Gift;
            var name = line.Currency != CurrencyTypes.None ? "" : line.CatalogItem?.DisplayName ?? line.ItemId;
            return Ui.Stack(
                    Ui.Column(
                            Ui.Icon(icon, 72),
                            Ui.Number(line.Count.ToString("N0", CultureInfo.InvariantCulture), TextSize.Heading),
                            Ui.Caption(name)
                        )
                        .Gap(6)
                        .Pad(20),
                    cell._claimedIcon = Ui.Badge("FW_InboxWindow/Claimed", Palette.Good).At(Anchor.TopRight).Hidden()
                )
                .Back(Palette.Raised)
                .Width(200);
        });

    public void SetClaimed(bool claimed)
    {
        _claimedIcon.Object.SetActive(claimed);
        _claimedIcon.Object.Transform.SetAsLastSibling();
    }
}

/// <summary>Asks whether to delete a message. Text 0 is the question; the delete button runs action 0.</summary>
public sealed class InboxDeletePopup : PopupRenderViewMono
{
    public static InboxDeletePopup Build() =>
        Ui.Build<InboxDeletePopup>(view =>
        {
            var delete = Ui.Button("FW_InboxWindow/Delete", view.ClosePopup, ButtonStyle.Danger, Icons.Trash);
            var dialog = Ui.Dialog(
                "FW_InboxWindow/DeleteTitle",
                view.ClosePopup,
                Ui.Paragraph().As(out var question),
                Ui.Actions(Ui.Button("FW_InboxWindow/Keep", view.ClosePopup), delete)
            );
            (view.TextsToFill, view.ButtonsToFill, view.CloseButton) = ([question], [delete], dialog.CloseButton);
            return dialog.Width(900);
        });
}
