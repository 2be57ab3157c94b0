/*
 * Counts the approved friends whose state is exactly Online and shows the number beside a green
 * dot, once when the panel is created and again at each friends update event.
 */
namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>How many friends are online now; hidden while none is. A friend in a match does not count.</summary>
public sealed class OnlineFriendsPanel : Component
{
    private Label _onlineFriends = null!;

    public static OnlineFriendsPanel Build() =>
        Ui.Build<OnlineFriendsPanel>(panel =>
            Ui.Row(Ui.Box(Palette.Good, Shapes.Pill).Size(12), panel._onlineFriends = Ui.Caption("", Palette.Good))
                .Gap(8)
        );

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventFriendsDataUpdate>(OnFriendsDataUpdate).AddTo(this);
        // Runs the handler directly, so the text and the visibility are right before an event
        // comes.
        OnFriendsDataUpdate(EventFriendsDataUpdate.Create(false));
    }

    public void OnFriendsDataUpdate(EventFriendsDataUpdate update)
    {
        var count = PlayfabSocializeSettings.Instance.Friends.Count(friend =>
            friend is { RequestStatu: FriendRequestStatus.Approve, Statu.Value: FriendStatu.Online }
        );
        _onlineFriends.Text = $"{count} {Loc.Text("FW_General/Online")}";
        // At zero the whole panel goes, dot and label together.
        Object.SetActive(count > 0);
    }
}
