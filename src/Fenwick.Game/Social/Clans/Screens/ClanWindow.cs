using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens;

/// <summary>
/// Every clan screen, as a panel of one window. A player without a clan finds, founds or answers a clan here; a member
/// sees his clan, its skills and its bank. The first time the window is open while he is a member, his clan gives him
/// the welcome gift.
/// </summary>
public sealed partial class ClanWindow : WindowBase
{
    public const string CLAN_WELCOME_FREE_GOLD_REWARD = PlayfabClanSettings.CLAN_WELCOME_FREE_GOLD_REWARD;
    private const float RewardDelay = 1;
    private const string RateUsDecisionKey = "onboard_showcount_RateUs_DecisionMade";

    private SceneObject[] _haveClanObjectArray = [];
    private SceneObject[] _donHaveClanObjectArray = [];
    private SceneObject[] _clanSkillEnabledArray = [];
    private SceneObject _haveClanAndRequest = null!;
    private PopupDataHandler _welcomeToClanPopup = null!;
    private PopupDataHandler _freeClanMoney = null!;
    private PopupDataHandler? _rateUsPopup;
    private TabViewUIItem _createTabButton = null!;
    private TabViewUIItem _joinTabButton = null!;
    private bool _rewardClaimed;
    private bool _showRateUs;

    /// <summary>Holds the menu while the server is asked; it closes by itself if no answer comes.</summary>
    public static void ShowLoading()
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>().StartSafeCheckToClose();
    }

    private static bool IsMember => PlayfabClanSettings.Instance.LocalPlayerClan is { LocalPlayerAsMember: not null };

    /// <summary>Shows the panels of a member or of a player without a clan, and starts on the first of them.</summary>
    public override void ActiveStartPanel()
    {
        var member = IsMember;
        foreach (var shown in _haveClanObjectArray)
            shown.SetActive(member);
        foreach (var shown in _donHaveClanObjectArray)
            shown.SetActive(!member);
        if (!member)
        {
            GetPanel<ClanBrowseWindowPanel>()?.ActivateWindowPanel();
            _haveClanAndRequest.SetActive(false);
            return;
        }
        var clan = PlayfabClanSettings.Instance.LocalPlayerClan!;
        var info = GetPanel<ClanInfoWindowPanel>()!;
        info.Initialize(clan);
        info.ActivateWindowPanel();
        _haveClanAndRequest.SetActive(ClanUtility.CanAcceptOrDeclineMember(clan.LocalPlayerAsMember!.RoleInClan));
        var skills =
            clan.IsSkillsActive || DebugSettings.Instance is { DebugSettingsData.ClanSkillsActiveForAll: true };
        foreach (var shown in _clanSkillEnabledArray)
            shown.SetActive(skills);
    }

    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        if (
            targetWindowState != WindowStates.Opened
            || !PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(CLAN_WELCOME_FREE_GOLD_REWARD)
            || IsMember
        )
            return;
        _welcomeToClanPopup.PopupData.ActionsToFill = [OnClickJoinClan, OnClickCreateClan];
        // The clans' list may still be on its way; it fills behind the welcome, which the wait must not cover.
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(_welcomeToClanPopup.PopupData);
        popups.NextPopup();
    }

    /// <summary>Offers the welcome gift once in the window's life, to a member who has not had it.</summary>
    public void RewardControl()
    {
        if (
            _rewardClaimed
            || !PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(CLAN_WELCOME_FREE_GOLD_REWARD)
            || !IsMember
        )
            return;
        _rewardClaimed = true;
        var existed = WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow);
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        _freeClanMoney.PopupData.ActionsToFill = [OnClaimWelcomeToClanGift];
        _freeClanMoney.PopupData.TextsToFill =
        [
            PlayfabClanSettings.Instance.ClanSettingsData.FirstClanWindowOpenReward.ToString(
                CultureInfo.InvariantCulture
            ),
        ];
        popups.EnqueuePopup(_freeClanMoney.PopupData);
        // Another popup on screen keeps its place; the gift waits behind it.
        if (!existed)
            popups.NextPopup();
    }

    public void OnClickJoinClan(object? _)
    {
        PopupWindow.Current?._CloseCurrentPopup();
        _joinTabButton.OnClick();
    }

    public void OnClickCreateClan(object? _)
    {
        PopupWindow.Current?._CloseCurrentPopup();
        _createTabButton.OnClick();
    }

    public void OnClaimWelcomeToClanGift(object? _)
    {
        _showRateUs = true;
        PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase(CLAN_WELCOME_FREE_GOLD_REWARD);
        WindowSettings.Instance.CloseWindow<PopupWindow>();
        StoreChestSettings.Instance.CollectRewardsWithChest(
            new UnlockChestResult
            {
                ChestId = ChestTypes.CustomRewardChest,
                ChestContent =
                [
                    new PlayfabItemContent(
                        Keys.Currency.ItemId_HardCurrency,
                        PlayfabClanSettings.Instance.ClanSettingsData.FirstClanWindowOpenReward,
                        ""
                    ),
                ],
            },
            CLAN_WELCOME_FREE_GOLD_REWARD
        );
    }

    public void OnLocalPlayerClanSet(EventLocalPlayerClanSet _)
    {
        ActiveStartPanel();
        Routine.After(RewardDelay, RewardControl, owner: this);
    }

    public void OnChestAnimationWatch(EventChestAnimationWatch _)
    {
        if (
            !_showRateUs
            || PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(RateUsDecisionKey)
            || _rateUsPopup is null
        )
            return;
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(_rateUsPopup.PopupData);
        popups.NextPopup();
        _showRateUs = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MessageBroker.Subscribe<EventLocalPlayerClanSet>(OnLocalPlayerClanSet).AddTo(this);
        EventManager.Subscribe<EventChestAnimationWatch>(OnChestAnimationWatch).AddTo(this);
        Routine.After(RewardDelay, RewardControl, owner: this);
    }
}
