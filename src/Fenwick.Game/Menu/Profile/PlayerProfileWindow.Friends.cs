namespace Fenwick.Game.Menu.Profile;

public sealed partial class PlayerProfileWindow
{
    public void _SendFriendRequest()
    {
        var (profiles, friends) = (Profiles, PlayfabSocializeSettings.Instance);
        if (profiles.IsAI && profiles.TargetPlayerPlayfabId.Length <= BotIdLength)
            ShowRequestSent(profiles.DisplayName);
        else
            friends.SendFriendRequest(
                profiles.TargetPlayerPlayfabId,
                () => { },
                ShowRequestError,
                profiles.DisplayName
            );
        ShowAddFriend(false);
    }

    /// <summary>Both ways of asking show and go together, so that a request is never asked for twice.</summary>
    private void ShowAddFriend(bool shown)
    {
        _addFriendButton.Object.SetActive(shown);
        _sendFriendRequestButton.Object.SetActive(shown);
    }

    private static void ShowRequestError() =>
        SystemMessagePopUp.Show(
            Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"),
            Loc.Text("FW_Info/ErrorOccured"),
            isPositive: false
        );

    private void OnClickAddFriendButton()
    {
        var profiles = Profiles;
        if (profiles.IsFakeData)
        {
            AskBot(profiles.DisplayName);
            ShowAddFriend(false);
            _friendRequestSentPanel.SetActive(true);
            return;
        }
        if (
            !PlayfabSocializeSettings.Instance.SendFriendRequest(
                profiles.TargetPlayerPlayfabId,
                displayName: profiles.DisplayName
            )
        )
            return;
        ShowAddFriend(false);
        _friendRequestSentPanel.SetActive(true);
    }

    /// <summary>A bot is asked as a player would be, but nothing leaves the game: he is only remembered as asked.</summary>
    private static void AskBot(string name)
    {
        var asked = PlayfabSocializeSettings.Instance.FriendRequestSentAINames;
        if (!asked.Contains(name))
            asked.Add(name);
        ShowRequestSent(name);
    }

    /// <summary>The message a sent request shows, made up for a bot.</summary>
    private static void ShowRequestSent(string name)
    {
        var sent = Loc.Text("FW_SocializeWindow/FriendRequestSent");
        SystemMessagePopUp.Show(
            Loc.Text("FW_SocializeWindow/AddFriend"),
            Loc.IsRightToLeft ? $"{name} {sent}" : sent + name,
            isPositive: true
        );
    }

    private void OnClickRemoveFriendButton()
    {
        var (id, name) = (Profiles.TargetPlayerPlayfabId, Profiles.DisplayName);
        var question = PlayfabSocializeSettings.Instance.AreYouSureRemoveFriendPopup.PopupData.ShallowCopy();
        question.TextsToFill =
        [
            Loc.Text("FW_General/AreYouSure/RemoveFriend")
                .Replace("[Nickname]", RichText.Escape(name), StringComparison.Ordinal),
        ];
        question.ActionsToFill =
        [
            _ =>
            {
                PlayfabSocializeSettings.Instance.ReplyFriendRequest(id, false);
                _removeFriendButton.Object.SetActive(false);
                _alreadyYourFriendPanel.SetActive(false);
                ShowAddFriend(true);
            },
        ];
        PopupWindow.Show(question);
    }

    private void OnClickUnblockUserButton()
    {
        NetworkChatHandler.Instance.UnBlockUser(Profiles.TargetPlayerPlayfabId);
        _unblockButton.Object.SetActive(false);
    }

    private void OnClickFlagButton()
    {
        if (_isLocalProfile)
            PopupWindow.Show(_selectFlagPopup);
    }

    private void OnFriendsDataUpdate()
    {
        if (!_isLocalProfile && _initted is false && Object.ActiveInHierarchy)
            ShowFriendship();
    }

    private void ShowFriendship()
    {
        var (profiles, friends) = (Profiles, PlayfabSocializeSettings.Instance);
        var (id, name) = (profiles.TargetPlayerPlayfabId, profiles.DisplayName);
        var isFriend = friends.IsApprovedFriend(name);
        var requestSent =
            id.Length > 0 && PlayerFriendData.Find(id).RequestStatu == FriendRequestStatus.SendedRequest
            || friends.FriendRequestSentAINames.Contains(name);
        var social = friends.IsEnabled;
        ShowAddFriend(social && !isFriend && !requestSent);
        _removeFriendButton.Object.SetActive(social && isFriend);
        _alreadyYourFriendPanel.SetActive(social && isFriend);
        _friendRequestSentPanel.SetActive(social && requestSent);
    }
}
