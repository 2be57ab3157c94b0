/*
 * Builds the party button with a small pill in its corner, and on each update reads the room's
 * player count from NetworkConnectionHandler to fill the pill or hide it.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>The button to the party window, which counts the players in the room that the party waits in.</summary>
public sealed class LobbyButton : Component
{
    private Label _playerCountInLobby = null!;
    private UiRect _countPill = null!;

    /// <summary>
    /// Empty while the label is disabled, even though its text then still holds a number such as
    /// "1".
    /// </summary>
    public string PlayerCountText => _playerCountInLobby.Enabled ? _playerCountInLobby.Text : "";

    public static LobbyButton Build(Action onClick) =>
        Ui.Build<LobbyButton>(button =>
            Ui.Button("FW_SocializeWindow/Party", onClick, ButtonStyle.Info, Icons.Friends)
                .Holding(
                    button._countPill = Ui.Row(button._playerCountInLobby = Ui.Number("", TextSize.Small))
                        .Pad(8, 0)
                        .Height(28)
                        .AtLeast(28)
                        .Back(Palette.Good, Shapes.Pill)
                        .At(Anchor.TopRight, -8, -8)
                        .Hidden()
                )
        );

    /// <summary>
    /// Polls instead of listening for changes. A count of 0 or 1 hides both label and pill, so the
    /// number first appears at 2.
    /// </summary>
    protected override void OnUpdate()
    {
        var count = NetworkConnectionHandler.Instance.CountOfPlayersInCurrentRoom;
        _playerCountInLobby.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _playerCountInLobby.Enabled = count > 1;
        _countPill.Object.SetActive(count > 1);
    }
}
