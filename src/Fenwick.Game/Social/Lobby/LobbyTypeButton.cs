/*
 * A click does not mark the button by itself. OnSelect sends the kind through the panel to
 * LobbyWindow, whose UpdateLobbyTypeButton hands it to ChangeSelectedLobbyTypeManuel on the
 * buttons, and each compares it with its own kind. Enabling a button sets its mark back to the
 * party's actual kind.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>One kind of party in the choice, marked while it is the chosen one.</summary>
public sealed partial class LobbyTypeButton : Component
{
    private const string mode_type = "mode_type";
    private const string h_is_selected = "is_selected";

    private LobbyGroupType _lobbyType;
    private Animator _animator = null!;
    private Button _selectButton = null!;
    private GameModeIdConverting _forAnimator;
    private bool _isSelected;
    private LobbyTypeSelectionPanel _panel = null!;
    private Image _mark = null!;

    public LobbyGroupType LobbyType => _lobbyType;
    public bool IsSelected => _isSelected;

    protected override void OnCreate() => _selectButton.Clicked.Add(OnSelect).AddTo(this);

    protected override void OnEnable() => UpdateLobbyType();

    public void OnSelect()
    {
        // A click on the marked kind changes nothing, so it cannot clear the choice.
        if (!_isSelected)
            _panel.Window.UpdateLobbyTypeButton(_lobbyType);
    }

    /// <summary>
    /// Without a party the mark falls on Public.
    /// </summary>
    public void UpdateLobbyType() =>
        ChangeSelectedLobbyTypeManuel(
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType ?? LobbyGroupType.Public
        );

    public void ChangeSelectedLobbyTypeManuel(LobbyGroupType type)
    {
        _isSelected = type == _lobbyType;
        _mark.Color = _isSelected ? Palette.Action : Palette.Hairline;
        _animator.SetBool(h_is_selected, _isSelected);
        _animator.SetFloat(mode_type, (float)_forAnimator);
    }
}
