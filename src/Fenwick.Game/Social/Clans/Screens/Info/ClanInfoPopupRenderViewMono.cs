/*
 * Decides for one clan whether the player sees a way to join, apply or revoke, or a reason for
 * refusal. PreInit and Init hand the popup's data to Take, which stores the clan, fills the card
 * and calls UpdateClanUI. That method works out the whole state anew, so the end of a countdown
 * and the frame after Init just call it again. The buttons act on _currentClan, and the routines
 * are owned by the popup and stop when it is disabled.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Info;

/// <summary>
/// Any clan, with its members, and the way in: join an open clan, apply to the others, or take an application back.
/// When the player cannot join, it says why, and counts a waiting time down.
/// </summary>
public sealed partial class ClanInfoPopupRenderViewMono : PopupRenderViewMono
{
    public const string REMAINING_TIME_KEY = PlayfabClanSettings.KEY_REMAINING_TIME;

    private ClanData _currentClan = null!;
    private Button _joinClanButton = null!,
        _revokeApplication = null!;
    private SceneObject _joinTextObject = null!,
        _applyTextObject = null!,
        _cannotJoinParent = null!;
    private ClanInfoPanel _clanInfoPanel = null!;
    private FriendUIScrollView _memberListScrollView = null!;
    private Label _memberCountText = null!,
        _clanCantJoinReason = null!;
    private readonly LocalizedStringMarrow _closedClanCantJoin = "FW_Clan/Join/Closed";
    private readonly LocalizedStringMarrow _youReachedMaxClanApplications = "FW_Clan/Join/TooManyApplications";
    private readonly LocalizedStringMarrow _alreadyInClan = "FW_Clan/Join/AlreadyInClan";
    private readonly LocalizedStringMarrow _notMeetingRequirements = "FW_Clan/Join/NotEnoughPoints";
    private readonly LocalizedStringMarrow _remainingTimeForJoin = "FW_Clan/Join/Wait";
    private readonly LocalizedStringMarrow _remainingTimeForJoinViewingClan = "FW_Clan/Join/WaitForThisClan";

    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;

    public override void PreInit(PopupData data)
    {
        base.PreInit(data);
        Take(data);
    }

    public override void Init(PopupData data)
    {
        // Stops routines this popup already owns, such as a countdown begun when PreInit called
        // Take, before Take runs again.
        Routine.StopOwnedBy(this);
        base.Init(data);
        Take(data);
        Routine.Start(InitCoroutine(), owner: this);
    }

    public void UpdateClanUI(ClanData clan)
    {
        // Recorded before RemainingTimeTillJoinClanViewingClan is read below, as that property
        // takes no clan and goes by the one being viewed.
        PlayfabClanSettings.VIEWING_CLAN_ID = clan.Id;
        var visibility = (ClanVisiblityTypes)clan.ClanVisibilityType;
        _joinTextObject.SetActive(visibility == ClanVisiblityTypes.Open);
        _applyTextObject.SetActive(visibility == ClanVisiblityTypes.InviteOnly);
        clan.UpdateOrder();
        _memberListScrollView.UpdateData(clan.ClanMemberList);
        _memberListScrollView.Jump(0);
        _memberCountText.Text =
            $"{clan.MemberCount.ToString(CultureInfo.InvariantCulture)}/{clan.MemberLimit.ToString(CultureInfo.InvariantCulture)}";

        var general = Clans.RemainingTimeTillJoinClan;
        // The longer wait counts. With 120 seconds in general and 3600 for this clan, wait is 3600
        // and WaitText picks the text for this clan; equal waits count as the general one.
        var wait = Math.Max(general, Clans.RemainingTimeTillJoinClanViewingClan);
        var points = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        var full = clan.MemberCount >= clan.MemberLimit;
        var maxApplied =
            visibility == ClanVisiblityTypes.InviteOnly
            && Clans.AppliedClanList.Count >= PlayfabClanSettings.PLAYER_MAX_APPLICATION_COUNT;
        var role = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID).RoleInClan;
        var hasClan = Clans.LocalPlayerClan is not null;
        // Fullness bars only an open clan: at 50 of 50 members, one by invitation still takes
        // applications.
        var joinable =
            role == (int)ClanRoles.None
            && clan.LocalPlayerAsMember is null
            && visibility != ClanVisiblityTypes.Closed
            && !hasClan
            && (!full || visibility == ClanVisiblityTypes.InviteOnly);
        var canJoin = joinable && points >= clan.RequiredLeaguePoint && wait < 1 && !maxApplied;
        _joinClanButton.Object.SetActive(canJoin);
        // For the player's own clan, or one that has invited him, the popup offers neither button
        // nor reason, so this undoes the button state set just above and ends here.
        if (ReferenceEquals(clan, Clans.LocalPlayerClan) || Clans.InvitationsFromClanList.Contains(clan))
        {
            _revokeApplication.Object.SetActive(false);
            _joinClanButton.Object.SetActive(false);
            _clanCantJoinReason.Text = "";
            _cannotJoinParent.SetActive(false);
            return;
        }
        // The first matching reason wins, so a player with a clan reads that even if his points
        // are also too low. WaitText comes last because it starts a countdown that writes to the
        // same label and would overwrite another reason.
        if (!canJoin)
            _clanCantJoinReason.Text =
                hasClan ? _alreadyInClan.ToString()
                : visibility == ClanVisiblityTypes.Closed ? _closedClanCantJoin.ToString()
                : maxApplied ? _youReachedMaxClanApplications.ToString()
                : points < clan.RequiredLeaguePoint
                    ? _notMeetingRequirements
                        .ToString()
                        .Replace(
                            PlayfabClanSettings.KEY_REQUIRED_TROPHY,
                            clan.RequiredLeaguePoint.ToString(CultureInfo.InvariantCulture),
                            StringComparison.Ordinal
                        )
                : visibility == ClanVisiblityTypes.Open && full ? Clans.ClanMemberLimitReached.ToString()
                : WaitText(general, wait);
        // Someone who is not yet a member may have an application to take back. For an applicant
        // the revoke button stands in place of the reason, though canJoin is false for him.
        if (clan.LocalPlayerAsMember is not { RoleInClan: >= (int)ClanRoles.Member })
        {
            _revokeApplication.Object.SetActive(role == (int)ClanRoles.Applicant);
            _cannotJoinParent.SetActive(!canJoin && role != (int)ClanRoles.Applicant);
        }
        else
        {
            _cannotJoinParent.SetActive(!canJoin);
            _revokeApplication.Object.SetActive(false);
        }
    }

    public void JoinClanButton()
    {
        // Checked again at the click, since members may have joined after the button was drawn.
        if (
            _currentClan.ClanVisibilityType == (int)ClanVisiblityTypes.Open
            && _currentClan.MemberCount >= _currentClan.MemberLimit
        )
        {
            SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Clans.ClanMemberLimitReached.ToString());
            return;
        }
        Clans.ApplyToClan(_currentClan);
        // Hidden at once, so that a second click cannot send the application twice.
        _joinClanButton.Object.SetActive(false);
    }

    public void OnClickRevokeClanApplication()
    {
        var question = Clans
            .AreYouSureToRevokeApplication.ToString()
            .Replace(PlayfabClanSettings.KEY_CLAN_NAME, RichText.Escape(_currentClan.Name), StringComparison.Ordinal);
        var own = CurrentData;
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        // Held apart from the field, which may name another clan by the time the question is
        // answered.
        var target = _currentClan;
        var asking = ClanQuestion.Data(question, () => AreYouSurePopUpResulCallback(target));
        // The question goes one below this popup's order, for example 4 against 5, and a copy of
        // this popup's data is queued with it so that the clan can be shown again.
        asking.Order = own.Order - 1;
        popups.EnqueuePopup(asking);
        popups.EnqueuePopup(own.ShallowCopy());
        ClosePopup();
    }

    /// <summary>Withdraws the application, and keeps the player from making it again for an hour.</summary>
    public void AreYouSurePopUpResulCallback(object? clan)
    {
        if (clan is not ClanData target)
            return;
        // Set again, because another clan may have been viewed while the question was open, and
        // the wait on the next line is meant for this one.
        PlayfabClanSettings.VIEWING_CLAN_ID = target.Id;
        Clans.RemainingTimeTillJoinClanViewingClan = PlayfabClanSettings.CANT_REDO_APPLICATION_FOR_1_HOUR;
        Clans.CancelClanApplication(target);
        _revokeApplication.Object.SetActive(false);
    }

    /// <summary>Counts the wait down once a second, and looks again once it is over.</summary>
    public IEnumerable<Wait> RemainingTimeCoroutine(int seconds, string text)
    {
        // With seconds = 3, the label changes to 2, 1 and 0 at two, three and four seconds after
        // the start, and UpdateClanUI then runs at once.
        yield return Wait.Seconds(1);
        while (seconds > 0)
        {
            yield return Wait.Seconds(1);
            seconds--;
            _clanCantJoinReason.Text = text.Replace(
                REMAINING_TIME_KEY,
                ((float)seconds).GetHHMMSSTimeFormat(),
                StringComparison.Ordinal
            );
        }
        UpdateClanUI(_currentClan);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Routine.Start(LateOnEnable(), owner: this);
    }

    protected override void OnDisable()
    {
        Routine.StopOwnedBy(this);
        base.OnDisable();
    }

    private string WaitText(int general, int wait)
    {
        // Nothing to wait for: an applicant, for example, can get here with no other reason, and
        // the reason's row stays hidden for him.
        if (wait < 1)
            return "";
        var text = (general == wait ? _remainingTimeForJoin : _remainingTimeForJoinViewingClan).ToString();
        Routine.Start(RemainingTimeCoroutine(wait, text), owner: this);
        return text.Replace(REMAINING_TIME_KEY, ((float)wait).GetHHMMSSTimeFormat(), StringComparison.Ordinal);
    }

    private void Take(PopupData data)
    {
        if (data.ItemData is not ClanData clan)
            return;
        _currentClan = clan;
        _clanInfoPanel.Initialize(clan);
        UpdateClanUI(clan);
    }

    private IEnumerable<Wait> InitCoroutine()
    {
        yield return Wait.Frame;
        UpdateClanUI(_currentClan);
    }

    private IEnumerable<Wait> LateOnEnable()
    {
        yield return Wait.Frame;
        // OnEnable can come before any data was taken, and the field is null until then.
        if (_currentClan is not null)
        {
            _memberListScrollView.UpdateData(_currentClan.ClanMemberList);
            _memberListScrollView.Jump(0);
        }
    }
}
