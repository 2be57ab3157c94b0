/*
 * Shows one received friend request with its two answers and swaps the buttons for a spinner once
 * one is pressed. Init puts a request into the row and may be called again to show another in the
 * same row. The answer goes to PlayfabSocializeSettings, and the row itself never hears how it
 * ended.
 */
namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// A received friend request above the friends window's list: who asks, accept or decline, and a mark while the answer
/// is on its way.
/// </summary>
public sealed class PendingRequestItem : Component
{
    public const float RowHeight = 64;

    private Label _name = null!;
    private UiRect _buttons = null!;
    private Image _processing = null!;

    public PlayerFriendData? Details { get; private set; }
    public bool IsProcessing => _processing.Object.ActiveSelf;

    public static PendingRequestItem BuildRow() =>
        Ui.Build<PendingRequestItem>(item =>
            Ui.Row(
                    Ui.Icon(Icons.AddFriend, 32, Palette.Info),
                    (item._name = Ui.PlayerText("", TextSize.Body)).Grow(),
                    item._buttons = Ui.Row(
                            Ui.Button(
                                "FW_SocializeWindow/Accept",
                                () => item._ReplyFriendRequest(true),
                                ButtonStyle.Good
                            ),
                            Ui.Button("FW_SocializeWindow/Decline", () => item._ReplyFriendRequest(false))
                        )
                        .Gap(10),
                    item._processing = Ui.Spinner(40).Hidden()
                )
                .Gap(16)
                .Pad(16, 0)
                .Height(RowHeight)
                .Back(Palette.Raised.WithAlpha(0.6f), Shapes.Cut)
                .Named("Pending request")
        );

    protected override void OnStart()
    {
        _buttons.Object.SetActive(true);
        _processing.Object.SetActive(false);
    }

    /// <summary>
    /// Resets the buttons and the spinner too, because the friends window keeps its rows and fills
    /// them again, and the last request may have left this one spinning.
    /// </summary>
    public void Init(PlayerFriendData friend)
    {
        Details = friend;
        _name.Text = friend.Name;
        _buttons.Object.SetActive(true);
        _processing.Object.SetActive(false);
    }

    /// <summary>
    /// Does nothing before the first Init. The spinner then stays until Init is called again.
    /// </summary>
    public void _ReplyFriendRequest(bool approve)
    {
        if (Details == null)
            return;
        _buttons.Object.SetActive(false);
        _processing.Object.SetActive(true);
        PlayfabSocializeSettings.Instance.ReplyFriendRequest(Details.PlayfabId, approve);
    }
}
