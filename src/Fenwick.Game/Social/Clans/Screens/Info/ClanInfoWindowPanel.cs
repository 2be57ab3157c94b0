/*
 * Keeps the page of the player's own clan in step with its data while it is enabled. OnEnable
 * subscribes to clan updates and passes the player's clan to Initialize, which asks for fresh
 * data; the result, or a later update event for the same clan, leads to UpdateClanUI, which
 * redraws lists, chat and buttons by the player's role. Leaving goes from the click through a
 * question to FinalizeDestroyClan. Events, copying and leaving all refer to _currentClan.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Info;

/// <summary>
/// The player's own clan: its information, its members and applicants, its chat, its id to copy, and the way out. The
/// last member to leave deletes the clan.
/// </summary>
public sealed partial class ClanInfoWindowPanel : AbstractWindowPanelBase
{
    private LocalizedStringMarrow _areYouSureToLeave = "FW_Clan/Info/AreYouSureToLeave";
    private Label _memberCountText = null!;
    private ClanInfoPanel _clanInfoPanel = null!;
    private ClanData? _currentClan;
    private SceneObject _copyIdParent = null!,
        _copied = null!,
        _memberList = null!,
        _applicantList = null!;
    private Label _copyClanId = null!;
    private Button _destroyClanButton = null!;

    /// <summary>Puts the clan's id on the clipboard, in the form a search reads back.</summary>
    internal Button _copyIdButton = null!;

    /// <summary>Sends a link that opens the clan's page for whoever opens it.</summary>
    internal Button _shareClanButton = null!;
    private Toggle _requestsTabButton = null!,
        _membersTabButton = null!;
    private FriendUIScrollView _memberListScrollView = null!,
        _applicantListScrollView = null!;
    private NetworkChatUIController _networkChatUIController = null!;
    private IDisposable? _disposable;

    public NetworkChatUIController NetworkChatUIController => _networkChatUIController;

    /// <summary>The tab of the applicants, which only those who may answer them see.</summary>
    public SceneObject RequestsTab => _requestsTabButton.Object;

    protected override void OnEnable()
    {
        base.OnEnable();
        _disposable?.Dispose();
        _disposable = MessageBroker.Subscribe<EventClanDataUpdate>(OnClanDataUpdate);
        if (PlayfabClanSettings.Instance.LocalPlayerClan is { } clan)
            Initialize(clan);
        // Clears the mark of an earlier copy, which nothing else in this class takes away.
        _copied.SetActive(false);
        _ClearLogDots();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposable?.Dispose();
        _disposable = null;
    }

    public void Initialize(ClanData clan)
    {
        _clanInfoPanel.Initialize(clan);
        // Set before the request, as OnClanDataUpdate drops events for any clan but this one.
        _currentClan = clan;
        _copyClanId.Text = ClanUtility.ConvertClanIdToCopy(clan.Id);
        // A clan already shown refreshes under the player's eyes; only one with nothing to show yet waits.
        var shownBefore = clan.ClanMemberList.Count > 0;
        // The request stands left of && so that it is made even for a clan already shown; only the
        // loading view depends on shownBefore. That was read before the call, which might fill the
        // list.
        if (PlayfabClanSettings.UpdateClanData(clan, OnResultClanData, OnErrorClanData) && !shownBefore)
        {
            _copyIdParent.SetActive(false);
            _destroyClanButton.Object.SetActive(false);
            RequestsTab.SetActive(false);
            ClanWindow.ShowLoading();
        }
        else
            UpdateClanUI(clan);
    }

    public void OnResultClanData(ClanData clan)
    {
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        UpdateClanUI(clan);
    }

    public void OnErrorClanData(string text) => Log.Error("OnErrorClanData :" + text);

    public void OnClanDataUpdate(EventClanDataUpdate update)
    {
        // Compares the object, not the id: an event that carries another ClanData with the same id
        // is ignored.
        if (update.Target is not null && ReferenceEquals(update.Target, _currentClan))
            UpdateClanUI(update.Target);
    }

    public void UpdateClanUI(ClanData clan)
    {
        // The entry may also be an applicant's, a case that FinalizeDestroyClan handles, so
        // applicants get the leave button too.
        var member = clan.LocalPlayerAsMember is not null;
        _destroyClanButton.Object.SetActive(member);
        _copyIdParent.SetActive(member);
        PlayfabClanSettings.VIEWING_CLAN_ID = clan.Id;
        _memberListScrollView.UpdateData(clan.ClanMemberList);
        _memberCountText.Text =
            $"{clan.MemberCount.ToString(CultureInfo.InvariantCulture)}/{clan.MemberLimit.ToString(CultureInfo.InvariantCulture)}";
        _applicantListScrollView.UpdateData(clan.ClanApplicantList);
        _clanInfoPanel.UpdateUI();
        var role = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID).RoleInClan;
        // Chat is connected just for roles whose number is above InvitedPlayer, so the order of
        // the enum's values matters here.
        if (role > (int)ClanRoles.InvitedPlayer)
        {
            _networkChatUIController.Init(clan.ChatChannel);
            RequestsTab.SetActive(ClanUtility.CanAcceptOrDeclineMember(role));
        }
        else
            RequestsTab.SetActive(false);
        // Losing the right to answer applicants hides their tab; if it was the open one, the
        // members' tab is switched on so that the page is not left on a hidden tab.
        if (!RequestsTab.ActiveSelf && _requestsTabButton.IsOn)
            _membersTabButton.IsOn = true;
    }

    public void OnCopyIdClick()
    {
        if (_currentClan is null)
            return;
        Input.Clipboard = ClanUtility.ConvertClanIdToCopy(_currentClan.Id);
        _copied.SetActive(true);
    }

    public void OnClickLeaveOrDestroyClan()
    {
        if (_currentClan is null)
            return;
        ClanQuestion.Ask(
            _areYouSureToLeave
                .ToString()
                .Replace(
                    PlayfabClanSettings.KEY_CLAN_NAME,
                    RichText.Escape(_currentClan.Name),
                    StringComparison.Ordinal
                ),
            () => AreYouSurePopUpResulCallback(null)
        );
    }

    public void AreYouSurePopUpResulCallback(object? _) => FinalizeDestroyClan();

    /// <summary>
    /// With more than one member, the player removes himself by his own id, while an applicant
    /// withdraws through the decline call. A missing entry compares as not an applicant, since null
    /// differs from any number, and so takes the removal path.
    /// </summary>
    public void FinalizeDestroyClan()
    {
        if (_currentClan is not { } clan)
            return;
        // ClanInfoPopupRenderViewMono reads this as the general wait, so zero leaves just the wait
        // for a single clan.
        PlayfabClanSettings.Instance.RemainingTimeTillJoinClan = 0;
        if (clan.MemberCount == 1)
        {
            ClanWindow.ShowLoading();
            PlayfabClanSettings.DeleteClan(clan, OnResultClanDestroy, OnErrorClanDestroy);
        }
        else if (clan.LocalPlayerAsMember?.RoleInClan != (int)ClanRoles.Applicant)
            PlayfabClanSettings.ClanKickOrRemoveMember(PlayfabDataManager.LocalPlayerPlayfabID);
        else
            PlayfabClanSettings.Instance.DeclineClanInvitatiaon(clan);
    }

    public void OnResultClanDestroy(ClanData _)
    {
        // Cleared before the tag is sent, because SendLocalPlayerClanTag is given no clan and has
        // to find the player's state by itself.
        PlayfabLocalLayer.Instance.LocalPlayerClan = null;
        PlayfabClanSettings.SendLocalPlayerClanTag();
        Log.Error("clan destroyed");
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        WindowSettings.Instance.GetWindow<ClanWindow>().ActiveStartPanel();
    }

    public void OnErrorClanDestroy(string _) { }

    public void _ClearLogDots()
    {
        RedDotSettings.Instance.ClearCategory(RedDotMainCategory.Clan_NewLog);
        RedDotSettings.Instance.UpdateLivingDots();
    }

    /// <summary>
    /// Run by the tabs' callback, and keeps exactly one of the two stacked lists active.
    /// </summary>
    private void ShowMembers(bool members)
    {
        _memberList.SetActive(members);
        _applicantList.SetActive(!members);
    }
}
