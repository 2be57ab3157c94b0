using System.Globalization;

namespace Fenwick.Game.Progression.Inbox;

/// <summary>
/// Collects a message's reward: the chest screen opens its lines, the server grants it, and the claim is kept so that
/// the button shows it as collected from then on.
/// </summary>
public abstract class AbstractInboxCollectButton : Component
{
    protected const string HourlyPrizeSource = "HourlyLeaderboardPrize";

    private Button _collectButton = null!;
    private Label _claimTextObject = null!,
        _claimedTextObject = null!;
    private string _rewardId = "";
    private string _oneTimePurchaseId = "";
    protected InboxTitleNewsForJson _inboxTitleNewsForJson = null!;
    protected List<PlayfabItemContent> _allContents = [];
    private bool _isInitialized;

    protected string RewardId => _rewardId;
    protected string OneTimePurchaseId => _oneTimePurchaseId;

    protected static T Build<T>()
        where T : AbstractInboxCollectButton, new() =>
        Ui.Build<T>(button =>
            button._collectButton = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    button._claimTextObject = Ui.Heading("FW_InboxWindow/Collect", TextSize.Body, Palette.Ground),
                    button._claimedTextObject = Ui.Heading("FW_InboxWindow/Claimed", TextSize.Body, Palette.Ground)
                        .Hidden()
                )
                .Named("Collect")
        );

    /// <summary>Once for its pane: a reward still to be had is collected by the button, any other shows claimed.</summary>
    public virtual void Initialize(InboxTitleNewsForJson message)
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _inboxTitleNewsForJson = message;
        _rewardId = message.TitleNewsItem.Body.RewardId;
        _oneTimePurchaseId = GetOneTimePurchaseId();
        _allContents = ContentsOf(RewardId, WithCurrencies);
        if (PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(_oneTimePurchaseId))
            _collectButton.Clicked.Add(Collect);
        else
            ShowClaimed();
    }

    protected virtual bool WithCurrencies => false;

    /// <summary>Until the reward has been collected.</summary>
    public bool CanCollect => _collectButton.Interactable;

    public virtual string GetOneTimePurchaseId() => RewardId;

    public abstract void Collect();

    protected void ShowClaimed()
    {
        _collectButton.Interactable = false;
        _claimTextObject.Object.SetActive(false);
        _claimedTextObject.Object.SetActive(true);
    }

    /// <summary>One line for each distinct item of the bundle with its count, and one for each of its currencies.</summary>
    public static List<PlayfabItemContent> ContentsOf(string bundleId, bool withCurrencies)
    {
        var data = PlayfabDataManager.Instance;
        CatalogBundleData? bundle =
            data.LeaderboardPrizeBundleDatas.GetValueOrDefault(bundleId)
            ?? data.BundleDatas.GetValueOrDefault(bundleId);
        if (bundle == null)
            return [];
        List<PlayfabItemContent> lines =
        [
            .. bundle.ItemIdList.CountBy(id => id).Select(group => new PlayfabItemContent(group.Key, group.Value, "")),
        ];
        if (withCurrencies)
            lines.AddRange(
                bundle.CurrencyValues.Select(currency => new PlayfabItemContent(
                    Keys.ItemClass.Currency + "_" + PlayerInventoryHelper.ToKey(currency.Key),
                    currency.Value,
                    ""
                ))
            );
        return lines;
    }

    /// <summary>The lines open in the chest screen; closing it adds them to the player's things and shows them.</summary>
    protected void OpenInChestScreen()
    {
        var chests = ChestControllerSettings.Instance;
        chests.EndChest();
        chests.OpenChest(
            new UnlockChestResult
            {
                ChestId = ChestTypes.CustomRewardChest,
                ChestContent = [.. _allContents.OrderBy(line => line.OrderInChest)],
            },
            OnChestClosed
        );
    }

    private static void OnChestClosed(UnlockChestResult result)
    {
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            result.ChestContent,
            true,
            false,
            false,
            true,
            false,
            false
        );
        EventManager.Send(EventChestClosed.Create(result));
    }

    /// <summary>The server grants a reward once, as a one-time offer that it checks against the player's messages.</summary>
    protected void GrantAsOneTimeOffer()
    {
        PlayfabDataManager.Instance.AddOneTimeOfferToPlayer(RewardId, OneTimePurchaseId);
        PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase(OneTimePurchaseId, dontSendData: true);
    }
}

/// <summary>Collects a bundle that a message holds.</summary>
public sealed class InboxBundleCollectButton : AbstractInboxCollectButton
{
    public static InboxBundleCollectButton Build() => Build<InboxBundleCollectButton>();

    public override void Collect()
    {
        OpenInChestScreen();
        GrantAsOneTimeOffer();
        ShowClaimed();
        EventManager.Send(EventInboxRewardsCollected.Create(_inboxTitleNewsForJson));
    }
}

/// <summary>Collects a board's prize or a campaign's reward.</summary>
public sealed class InboxRewardCollectButton : AbstractInboxCollectButton
{
    public static InboxRewardCollectButton Build() => Build<InboxRewardCollectButton>();

    protected override bool WithCurrencies => true;

    private bool IsHourly =>
        _inboxTitleNewsForJson.TitleNewsItem.Body
            is {
                InboxMessageType: InboxMessageType.LeaderboardPrize,
                LeaderboardFrequency: LeaderboardFrequency.Hourly
            };

    public override string GetOneTimePurchaseId() => _inboxTitleNewsForJson.TitleNewsItem.GetOneTimePurchaseId();

    /// <summary>An hourly prize is never a one-time purchase: the inbox's own record says that it was claimed.</summary>
    public override void Initialize(InboxTitleNewsForJson message)
    {
        base.Initialize(message);
        if (InboxSettings.Instance.ReadInboxMessagesJson.ClaimedInboxMessagesList.Contains(OneTimePurchaseId))
            ShowClaimed();
    }

    public override void Collect()
    {
        OpenInChestScreen();
        ShowClaimed();
        var inbox = InboxSettings.Instance;
        if (IsHourly)
        {
            inbox.ReadInboxMessagesJson.ClaimedInboxMessagesList.Add(OneTimePurchaseId);
            inbox.SaveRecord();
            PlayfabLocalLayer.Instance.SendCustomDataVeryInstant();
            PlayfabDataManager.Instance.RequestCollectRewards(
                HourlyPrizeSource,
                [new PlayfabItemContent(RewardId, 1, "")]
            );
        }
        else
            GrantAsOneTimeOffer();
        foreach (var line in _allContents)
            if (
                byte.TryParse(line.ItemId, NumberStyles.None, CultureInfo.InvariantCulture, out var weapon)
                && PlayfabDataManager.Instance.LocalPlayerData.Weapons.ContainsKey(weapon)
            )
                PlayfabStoreSettings.Instance.RequestUpgradeWeaponsWithMerge(weapon, null, null);
        EventManager.Send(EventInboxRewardsCollected.Create(_inboxTitleNewsForJson));
    }
}
