/*
 * Holds a draft of the party's kind in the marks of its buttons. Enabling the panel sets the marks
 * back to the party's kind, and Close compares the marked button with the party and asks
 * LobbyWindow to switch when they differ. The menu's back button is hidden for as long as the
 * panel is enabled.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// The choice between a public match and a private room. A click only moves the mark; the party changes when the panel
/// closes with another kind marked than it has.
/// </summary>
public sealed class LobbyTypeSelectionPanel : Component
{
    private LobbyWindow _window = null!;
    private LobbyTypeButton[] _buttons = [];

    public LobbyTypeButton[] Buttons => _buttons;
    public LobbyWindow Window => _window;

    public static LobbyTypeSelectionPanel Build(LobbyWindow window) =>
        Ui.Build<LobbyTypeSelectionPanel>(panel =>
        {
            panel._window = window;
            // Made before the dialog, because the row below spreads this array.
            panel._buttons =
            [
                LobbyTypeButton.Build(LobbyGroupType.Public, panel),
                LobbyTypeButton.Build(LobbyGroupType.PrivateRoom, panel),
            ];
            return Ui.Modal(
                    Ui.Dialog(
                            "FW_LobbyWindow/ChooseType",
                            panel.Close,
                            Ui.Row([.. panel._buttons]).Gap(16),
                            Ui.Actions(
                                Ui.Button("FW_LobbyWindow/Select", panel.Close, ButtonStyle.Action).Named("Select kind")
                            )
                        )
                        .Width(1000),
                    panel.Close
                )
                .Fill()
                .Hidden();
        });

    protected override void OnEnable()
    {
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
        foreach (var button in _buttons)
            button.UpdateLobbyType();
    }

    protected override void OnDisable() => MainMenuCanvasView.BackButtonObject?.SetActive(true);

    /// <summary>
    /// The dialog's and the modal's close actions and the Select button all come here, so each of
    /// them applies the mark.
    /// </summary>
    private void Close()
    {
        var group = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;
        Object.SetActive(false);
        // ChangeLobbyType takes no kind and flips the one the party has, so it must run only when
        // the marked kind differs; otherwise an unchanged choice would switch the party.
        if (
            group != null
            && Array.Find(_buttons, button => button.IsSelected) is { } chosen
            && chosen.LobbyType != group.LobbyGroupType
        )
            _window.ChangeLobbyType();
    }
}
