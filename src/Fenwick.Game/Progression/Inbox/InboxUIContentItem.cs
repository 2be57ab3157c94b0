using System.Globalization;

namespace Fenwick.Game.Progression.Inbox;

/// <summary>The chosen message in full, in a pane that serves one type of message.</summary>
public abstract class AbstractInboxUIContentItem : Component
{
    /// <summary>The pane writes its own title and text rather than the message's.</summary>
    public bool UseLocalPattern { get; protected set; }

    /// <summary>The type of message that this pane serves.</summary>
    public InboxMessageType InboxMessageType { get; protected set; }

    public abstract void Initialize(InboxTitleNewsForJson message);
}

/// <summary>
/// A message that tells something: its title, date and text, and a button that deletes it. The other panes add what
/// their messages hold beneath the text.
/// </summary>
public class InboxUIContentItem : AbstractInboxUIContentItem
{
    protected Label _mailTitleText = null!,
        _mailTimestampText = null!,
        _mailContentText = null!,
        _mailBodyText = null!;
    protected Button _archiveButton = null!;

    /// <summary>The question asked before a message is deleted, which is told the question and the deletion each time.</summary>
    protected PopupData _areYouSurePopup = null!;
    protected InboxTitleNewsForJson _inboxTitleNewsForJson = null!;

    public string TitleText => _mailTitleText.Text;
    public string BodyText => _mailBodyText.Text;
    public bool ShowsArchiveButton => _archiveButton.Object.ActiveSelf;

    public static InboxUIContentItem Build() =>
        Build<InboxUIContentItem>(InboxMessageType.Text, useLocalPattern: false, _ => default);

    /// <summary>A pane of the given kind, with what it adds beneath the text.</summary>
    protected static T Build<T>(InboxMessageType type, bool useLocalPattern, Func<T, Node> more)
        where T : InboxUIContentItem, new() =>
        Ui.Build<T>(pane =>
            {
                var extra = more(pane);
                return Ui.Panel(
                        Ui.Row(
                                Ui.Column(
                                        pane._mailTitleText = Ui.Heading(),
                                        Ui.Row(
                                                pane._mailContentText = Ui.Caption("", Palette.Info),
                                                pane._mailTimestampText = Ui.Caption()
                                            )
                                            .Gap(12)
                                    )
                                    .Gap(4)
                                    .Grow(),
                                pane._archiveButton = Ui.IconButton(Icons.Trash, null, ButtonStyle.Quiet)
                                    .Named("Delete message")
                            )
                            .Gap(12),
                        Ui.Divider(),
                        pane._mailBodyText = Ui.Paragraph(),
                        extra
                    )
                    .Gap(16)
                    .Fill();
            })
            .With(pane =>
            {
                (pane.InboxMessageType, pane.UseLocalPattern) = (type, useLocalPattern);
                pane._areYouSurePopup = new PopupData
                {
                    PopupName = "DeleteMail",
                    Type = PopupType.SystemMessage,
                    Prefab = InboxDeletePopup.Build,
                };
            });

    protected override void OnCreate() => _archiveButton.Clicked.Add(ShowAreYouPopup);

    protected override void OnDestroy() => _archiveButton.Clicked.Clear();

    public override void Initialize(InboxTitleNewsForJson message)
    {
        _inboxTitleNewsForJson = message;
        var body = message.TitleNewsItem.Body;
        _mailTimestampText.Text = message.TitleNewsItem.Time.ToString("d", CultureInfo.CurrentCulture);
        _mailContentText.Text = Loc.Text(
            body.Content == MessageContent.Reward ? "FW_InboxWindow/RewardLabel" : "FW_InboxWindow/NewsLabel"
        );
        if (UseLocalPattern)
            return;
        _mailTitleText.Text = AbstractInboxUIItem.GetLocalizedText(body.TitleText);
        _mailBodyText.Text = AbstractInboxUIItem.GetLocalizedText(body.BodyText);
    }

    public void ShowArchiveButton(bool value) => _archiveButton.Object.SetActive(value);

    public void ShowAreYouPopup()
    {
        _areYouSurePopup.TextsToFill = [Loc.Text("FW_InboxWindow/AreYouSureToDeleteMail")];
        _areYouSurePopup.ActionsToFill = [_ => ArchiveMail()];
        PopupWindow.Show(_areYouSurePopup);
    }

    public void ArchiveMail()
    {
        InboxSettings.Instance.DeleteMail(_inboxTitleNewsForJson.TitleNewsItem.NewsId);
        EventManager.Send(EventInboxMailDeleted.Create());
        Object.SetActive(false);
    }
}

/// <summary>A message that leads somewhere, with its picture and a button that opens the link.</summary>
public sealed class InboxUIContentItemOpenLink : InboxUIContentItem
{
    private Button _openLinkButton = null!;
    private Image _mailImage = null!;
    private string _connectionLink = "";

    public string ConnectionLink => _connectionLink;
    public Image MailImage => _mailImage;

    public static new InboxUIContentItemOpenLink Build() =>
        Build<InboxUIContentItemOpenLink>(
            InboxMessageType.Link,
            useLocalPattern: false,
            pane =>
                Ui.Column(
                        pane._mailImage = Ui.Icon(Icons.Link, 160, Palette.Info),
                        pane._openLinkButton = Ui.Button("FW_InboxWindow/OpenLink", null, ButtonStyle.Info, Icons.Link)
                    )
                    .Gap(16)
                    .Align(Anchor.Top)
        );

    public override void Initialize(InboxTitleNewsForJson message)
    {
        base.Initialize(message);
        var body = message.TitleNewsItem.Body;
        if (string.IsNullOrEmpty(body.Link))
        {
            _openLinkButton.Object.SetActive(false);
            return;
        }
        _connectionLink = body.Link;
        InboxSettings.Instance.GetMailSprite(body.SpriteName, _mailImage);
        _openLinkButton.Clicked.Clear();
        _openLinkButton.Clicked.Add(OpenLink);
    }

    /// <summary>A link of the game's own opens in the game; any other goes to the clipboard, for a browser.</summary>
    public void OpenLink()
    {
        if (BrambleDynamicLinkManager.IsLink(_connectionLink))
            BrambleDynamicLinkManager.ReceiveLink(_connectionLink);
        else
            MenuLinks.Open(_connectionLink);
    }
}

/// <summary>What the reward panes share: a cell for each part of the reward, and the button that collects it.</summary>
public abstract class InboxRewardContentItem : InboxUIContentItem
{
    protected UiRect _itemsParent = null!;
    protected AbstractInboxCollectButton _collectButton = null!;
    protected List<RewardItemInbox> _rewardItemsList = [];
    protected List<AbstractPlayfabUIItem> _instantiatedBundleItemList = [];
    private Func<RewardItemInbox> _rewardItemInboxTemplate = RewardItemInbox.Build;
    private UiRect _mailBodyLayoutElement = null!,
        _mainContent = null!;

    /// <summary>The pane's height that the reward's cells fit in; a taller pane gives them its extra height.</summary>
    private float _minMailContentSize = 850;
    private float _mailContentSizeYOffset = 240;

    // What each view asks of the cell that it ends up in: a weapon's name, in place of its count.
    private readonly Dictionary<AbstractPlayfabUIItem, string> _weaponNames = [];

    public IReadOnlyList<RewardItemInbox> RewardItems => _rewardItemsList;
    public IReadOnlyList<AbstractPlayfabUIItem> RewardViews => _instantiatedBundleItemList;
    public AbstractInboxCollectButton CollectButton => _collectButton;

    /// <summary>A prize's views show the lines that it grants; a gift's show its catalog entries.</summary>
    protected abstract bool ViewsShowLines { get; }

    protected static T BuildReward<T>(
        InboxMessageType type,
        bool useLocalPattern,
        Func<AbstractInboxCollectButton> collectButton
    )
        where T : InboxRewardContentItem, new() =>
        Build<T>(
            type,
            useLocalPattern,
            pane =>
                pane._mainContent = Ui.Column(
                        pane._mailBodyLayoutElement = Ui.Column(pane._itemsParent = Ui.Row().Gap(16)),
                        Ui.Spacer(),
                        pane._collectButton = collectButton()
                    )
                    .Gap(16)
                    .Grow()
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        Routine.Start(FitBody(), owner: this);
        EventManager
            .Subscribe<EventInboxRewardsCollected>(collected =>
            {
                if (
                    collected.InboxTitleNewsForJson.TitleNewsItem.NewsId == _inboxTitleNewsForJson?.TitleNewsItem.NewsId
                )
                    SetClaimed(true);
            })
            .AddTo(this);
    }

    /// <summary>Once laid out, the cells' part grows by what the pane has beyond the height that they fit in.</summary>
    private IEnumerable<Wait> FitBody()
    {
        yield return Wait.Frame;
        _mailBodyLayoutElement.AtLeast(
            0,
            Math.Max(0, _mailContentSizeYOffset + (_mainContent.Rect.Height - _minMailContentSize))
        );
    }

    /// <summary>
    /// A view of the store's for each distinct item of the reward's bundle, counted, then one for each of its
    /// currencies, each in a cell of its own.
    /// </summary>
    protected void MakeRewardViews(CatalogItem? reward)
    {
        foreach (var cell in _rewardItemsList)
            cell.Object.Destroy();
        _rewardItemsList = [];
        _instantiatedBundleItemList = [];
        _weaponNames.Clear();
        var store = StoreSettings.Instance;
        var bundle = reward?.Bundle;
        foreach (var (id, count) in bundle?.BundledItems.CountBy(id => id) ?? [])
        {
            if (
                store.PlayfabStoreItems.GetValueOrDefault(id) is not { } entry
                || store.GetPopupBundlePlayfabUIItemTemplate(entry.ItemClass, false) is not { } template
            )
                continue;
            var view = Template.Under(NewCell().Object.Transform, template);
            if (ViewsShowLines)
                view.Init(new PlayfabItemContent(id, count, ""), true);
            else
                view.Init(entry, true);
            view.SetCount(count);
            if (
                entry.ItemClass == Keys.ItemClass.Weapon
                && byte.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var weaponId)
                && InventorySettings.Instance.GetWeapon(weaponId) is { } weapon
            )
                _weaponNames[view] = weapon.WeaponDisplayName;
            _instantiatedBundleItemList.Add(view);
        }
        foreach (var (code, amount) in bundle?.BundledVirtualCurrencies ?? [])
        {
            if (store.GetPopupBundlePlayfabUIItemTemplate(Keys.ItemClass.Currency, false) is not { } template)
                continue;
            var view = Template.Under(NewCell().Object.Transform, template);
            if (ViewsShowLines)
                view.Init(
                    new PlayfabItemContent(
                        Keys.ItemClass.Currency + "_" + PlayerInventoryHelper.ToKey(Utility.GetCurrencyEnum(code)),
                        (int)amount,
                        ""
                    ),
                    true
                );
            else
                view.Init((code, amount), true);
            _instantiatedBundleItemList.Add(view);
        }
        FinalizeOrderAndPlus();
    }

    /// <summary>The order that the views are shown in, the first in the first cell.</summary>
    protected abstract List<AbstractPlayfabUIItem> OrderViews(List<AbstractPlayfabUIItem> views);

    /// <summary>Sorts the views and sets each in its cell: the picture in the cell's middle, its labels beneath.</summary>
    protected void FinalizeOrderAndPlus()
    {
        var sorted = OrderViews(_instantiatedBundleItemList);
        for (var i = 0; i < sorted.Count; i++)
        {
            var view = sorted[i];
            view.SetFrameEnabled(false);
            if (i >= _rewardItemsList.Count)
                continue;
            var cell = _rewardItemsList[i];
            var places = cell.ItemCustomPivotting;
            Move(view.Object.Rect, places.ItemParent);
            MoveLabel(view, view.CountParent, places.CountParent);
            MoveLabel(view, view.TitleParent, places.TitleParent);
            // A weapon is named; what it unlocks says more than a count of one.
            if (_weaponNames.TryGetValue(view, out var name))
            {
                cell.SetName(name);
                places.CountParent.Object.SetActive(false);
            }
        }
    }

    private static void MoveLabel(AbstractPlayfabUIItem view, UiRect? label, UiRect place)
    {
        // A view whose label is the view itself keeps it.
        if (label != null && label != view.Object.Rect)
            Move(label, place);
    }

    private static void Move(UiRect moved, UiRect place)
    {
        moved.Transform.SetParent(place.Transform, keepWorldPose: false);
        moved.AnchoredPosition = Vector2.Zero;
        moved.Transform.LocalRotation = Quaternion.Identity;
    }

    private RewardItemInbox NewCell()
    {
        var cell = Template.Under(_itemsParent.Transform, _rewardItemInboxTemplate);
        _rewardItemsList.Add(cell);
        return cell;
    }

    protected void SetClaimed(bool claimed)
    {
        foreach (var cell in _rewardItemsList)
            cell.SetClaimed(claimed);
        ShowArchiveButton(claimed);
    }
}

/// <summary>A gift of a bundle: its items and gold, collected once.</summary>
public sealed class InboxUIContentItemCollectable : InboxRewardContentItem
{
    public static new InboxUIContentItemCollectable Build() =>
        BuildReward<InboxUIContentItemCollectable>(
            InboxMessageType.Collectable,
            useLocalPattern: false,
            InboxBundleCollectButton.Build
        );

    protected override bool ViewsShowLines => false;

    protected override List<AbstractPlayfabUIItem> OrderViews(List<AbstractPlayfabUIItem> views) =>
        [.. views.Where(view => !view.IsMainItemView).OrderBy(view => view.Order)];

    public override void Initialize(InboxTitleNewsForJson message)
    {
        base.Initialize(message);
        MakeRewardViews(StoreSettings.Instance.GetCatalogItemById(message.TitleNewsItem.Body.RewardId));
        _collectButton.Initialize(message);
        SetClaimed(
            !PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(message.TitleNewsItem.GetOneTimePurchaseId())
        );
    }
}

/// <summary>A board's prize: the board and its period name it, and it is collected once.</summary>
public class InboxUIContentItemLeaderboardPrize : InboxRewardContentItem
{
    public static new InboxUIContentItemLeaderboardPrize Build() =>
        BuildReward<InboxUIContentItemLeaderboardPrize>(
            InboxMessageType.LeaderboardPrize,
            useLocalPattern: true,
            InboxRewardCollectButton.Build
        );

    protected override bool ViewsShowLines => true;

    protected override List<AbstractPlayfabUIItem> OrderViews(List<AbstractPlayfabUIItem> views) =>
        _instantiatedBundleItemList = [.. views.OrderBy(view => view.ChestContent?.OrderInChest ?? 0)];

    public override void Initialize(InboxTitleNewsForJson message)
    {
        base.Initialize(message);
        var body = message.TitleNewsItem.Body;
        _collectButton.Initialize(message);
        _mailBodyText.Text = GetLocalizedBodyText(body);
        _mailTitleText.Text = GetLocalizedTitleText(body);
        MakeRewardViews(StoreSettings.Instance.GetCatalogItemById(body.RewardId));
        SetClaimed(RewardInboxUIItem.IsClaimed(message.TitleNewsItem));
    }

    public virtual string GetLocalizedBodyText(InboxBodyForJson body) =>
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

    public virtual string GetLocalizedTitleText(InboxBodyForJson body) =>
        AbstractInboxUIItem.GetLocalizedTitleText(body);
}

/// <summary>A campaign's prize, under the campaign's own words.</summary>
public sealed class InboxUIContentItemCampaignPrize : InboxUIContentItemLeaderboardPrize
{
    public static new InboxUIContentItemCampaignPrize Build() =>
        BuildReward<InboxUIContentItemCampaignPrize>(
            InboxMessageType.Campaing,
            useLocalPattern: true,
            InboxRewardCollectButton.Build
        );

    public override string GetLocalizedBodyText(InboxBodyForJson body) => Loc.Text("FW_InboxWindow/CampaignRewardBody");

    public override string GetLocalizedTitleText(InboxBodyForJson body) =>
        Loc.Text("FW_InboxWindow/CampaignRewardTitle");
}

/// <summary>The three places of a reward cell that a view's picture, name and count are set in.</summary>
public readonly record struct ItemCustomPivotting(UiRect ItemParent, UiRect TitleParent, UiRect CountParent);

/// <summary>One part of a reward, shown by a view of the store's, and marked once it has been collected.</summary>
public sealed class RewardItemInbox : Component
{
    private Badge _claimedIcon = null!;
    private Label _itemName = null!;

    public ItemCustomPivotting ItemCustomPivotting { get; private set; }
    public bool ShowsClaimed => _claimedIcon.Object.ActiveSelf;
    public string ItemName => _itemName.Object.ActiveSelf ? _itemName.Text : "";

    public static RewardItemInbox Build() =>
        Ui.Build<RewardItemInbox>(cell =>
        {
            UiRect item,
                title,
                count;
            var root = Ui.Stack(
                    Ui.Column(
                            item = Ui.Stack(),
                            title = Ui.Column(cell._itemName = Ui.Caption("").Centred().Hidden()).Align(Anchor.Centre),
                            count = Ui.Row().Align(Anchor.Centre)
                        )
                        .Gap(6)
                        .Align(Anchor.Centre)
                        .Pad(10),
                    cell._claimedIcon = Ui.Badge("FW_InboxWindow/Claimed", Palette.Good).At(Anchor.TopRight).Hidden()
                )
                .Back(Palette.Raised);
            cell.ItemCustomPivotting = new(item, title, count);
            return root;
        });

    public void SetClaimed(bool claimed)
    {
        _claimedIcon.Object.SetActive(claimed);
        _claimedIcon.Object.Transform.SetAsLastSibling();
    }

    public void SetName(string name)
    {
        _itemName.Text = name;
        _itemName.Object.SetActive(true);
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
                null,
                Ui.Paragraph().As(out var question),
                Ui.Actions(Ui.Button("FW_InboxWindow/Keep", view.ClosePopup), delete)
            );
            (view._textsToFill, view._buttonsToFill, view._closeButton) = (
                [question],
                [delete],
                dialog.CloseButton.Hidden(false)
            );
            return dialog.Width(900);
        });
}
