namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// The choice between a public match and a private room. A click only moves the mark; the party changes when the panel
/// closes with another kind marked than it has.
/// </summary>
public sealed class LobbyTypeSelectionPanel : Component
{
    private LobbyWindow _window = null!;
    private LobbyTypeButton[] _buttons = [];

    public static LobbyTypeSelectionPanel Build(LobbyWindow window) =>
        Ui.Build<LobbyTypeSelectionPanel>(panel =>
        {
            panel._window = window;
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
        var current = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType;
        foreach (var button in _buttons)
            button.ChangeSelectedLobbyTypeManuel(current ?? LobbyGroupType.Public);
    }

    protected override void OnDisable() => MainMenuCanvasView.BackButtonObject?.SetActive(true);

    public void UpdateLobbyTypeButton(LobbyGroupType type)
    {
        foreach (var button in _buttons)
            button.ChangeSelectedLobbyTypeManuel(type);
    }

    private void Close()
    {
        var group = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;
        Object.SetActive(false);
        if (
            group != null
            && Array.Find(_buttons, button => button.IsSelected) is { } chosen
            && chosen.LobbyType != group.LobbyGroupType
        )
            _window.ChangeLobbyType();
    }
}

/// <summary>One kind of party in the choice, marked while it is the chosen one.</summary>
public sealed class LobbyTypeButton : Component
{
    private LobbyTypeSelectionPanel _panel = null!;
    private Image _mark = null!;

    public LobbyGroupType LobbyType { get; private set; }
    public bool IsSelected { get; private set; }

    public static LobbyTypeButton Build(LobbyGroupType type, LobbyTypeSelectionPanel panel) =>
        Ui.Build<LobbyTypeButton>(button =>
        {
            (button.LobbyType, button._panel) = (type, panel);
            var isPrivate = type == LobbyGroupType.PrivateRoom;
            return Ui.Column(
                    Ui.Icon(isPrivate ? Icons.Lock : Icons.Globe, 56, isPrivate ? Palette.Premium : Palette.Info),
                    Ui.Heading(isPrivate ? "FW_LobbyWindow/PrivateRoom" : "FW_LobbyWindow/PublicRoom"),
                    Ui.Paragraph(
                            isPrivate ? "FW_LobbyWindow/PrivateHint" : "FW_LobbyWindow/PublicHint",
                            TextSize.Small,
                            Palette.Quiet
                        )
                        .Width(380),
                    button._mark = Ui.Box(Palette.Action).Height(6).Width(380)
                )
                .Gap(12)
                .Pad(24)
                .Back(Palette.Raised)
                .Clickable(button.OnSelect)
                .Grow()
                .Named(isPrivate ? "Private room" : "Public match");
        });

    public void OnSelect()
    {
        if (!IsSelected)
            _panel.UpdateLobbyTypeButton(LobbyType);
    }

    public void UpdateLobbyType() =>
        ChangeSelectedLobbyTypeManuel(
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType ?? LobbyGroupType.Public
        );

    public void ChangeSelectedLobbyTypeManuel(LobbyGroupType type)
    {
        IsSelected = type == LobbyType;
        _mark.Color = IsSelected ? Palette.Action : Palette.Hairline;
    }
}
