namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The table of all players. It is up while its key is held, or until it is closed when a button opened it.</summary>
public abstract class AbstractScoreboardCanvas : InGameCanvasBase
{
    protected PlayerStats? _targetPlayerStats;
    protected int _maxPlayerCount;
    protected bool _isTeamGame;
    private ScoreBoardFirstHeader _currentFirstHeader = null!;
    private List<PlayerStats> _orderedPlayerStatsList = [];
    private PointerClaim _pointerClaim = null!;
    private bool _heldByKey;

    /// <summary>The board of this match.</summary>
    public static AbstractScoreboardCanvas? Current
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public override void InitCanvas()
    {
        base.InitCanvas();
        (_isTeamGame, _maxPlayerCount) = (RunningMatch.Mode.IsTeamGameVisuals, MaxPlayerCount);
        Init();
        Current = this;
        Forgotten.WhenDestroyed(this, () => Current ??= null);
        _currentFirstHeader.SetMapText(GameModeSettings.Instance.SelectedMapSettings.Name);
        _currentFirstHeader.SetModeText(RunningMatch.Mode.LocalizedName.ToString());
        Handle<EventPlayerJoinTeam>(RedrawIfOpen);
        Handle<EventPlayerSpawn>(RedrawIfOpen);
        Handle<EventPlayerKilled>(RedrawIfOpen);
        Handle<EventPlayerDisconnect>(_ => UpdatePlayerStats());
        Receive<EventGameModeStateStarted>(_ =>
        {
            if (!IsActive)
                return;
            HideAllScoreBoardItems();
            UpdatePlayerStats();
        });
        Receive<GameModeEndingState>(_ =>
        {
            SetCanvasActive(false);
            Enabled = false;
        });
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        _heldByKey = false;
        _pointerClaim.Enabled = true;
        base.SetCanvasActive(isActive, permanent: false);
        if (isActive)
            UpdatePlayerStats();
    }

    public void OnExitButtonClicked() => SetCanvasActive(false);

    /// <summary>Fills the rows afresh from the players, best first; the rows of a failed redraw stay as far as it came.</summary>
    public void UpdatePlayerStats()
    {
        try
        {
            if (PlayerStatManager.Instance.OrderedPlayerStatsFullList is not { } players)
                return;
            HideAllScoreBoardItems();
            _orderedPlayerStatsList.Clear();
            _orderedPlayerStatsList.AddRange(players);
            UpdateRoomInfo();
            foreach (var player in _orderedPlayerStatsList)
            {
                _targetPlayerStats = player;
                AddPlayerToBoard(player);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            CrashlyticsEventSettings.LogException(error);
        }
    }

    /// <summary>Makes the rows, each ready to be filled, and every counter of the board starts at its first row.</summary>
    protected abstract void Init();

    /// <summary>Gives the player the next free row of his column, if it has one.</summary>
    protected abstract void AddPlayerToBoard(PlayerStats player);

    /// <summary>Hides every row and starts every column again at its first.</summary>
    protected abstract void HideAllScoreBoardItems();

    /// <param name="ally">Whether the row is on the local player's side, when the board has decided that itself.</param>
    protected void PlayerStatsToScoreBoardItem(PlayerStats player, ScoreBoardUIItem row, bool? ally = null)
    {
        row.Init(player, ally);
        row.SetText(player, false);
        row.SetTeamColor(_isTeamGame ? player.PlayerTeamValue : PlayerTeam.None, player.HealthAndArmor <= 0, ally);
        row.Object.SetActive(true);
        row.ChangeBackgroundImage(player.IsLocal);
    }

    protected Canvas Frame(float width, Node table)
    {
        Panel = Ui.Stack(
                Ui.Backdrop(OnExitButtonClicked).Tint(Palette.HudGlass),
                Ui.Panel(_currentFirstHeader = ScoreBoardFirstHeader.Build(), table).Width(width).Appears()
            )
            .Fill()
            .Hidden()
            .Object;
        _pointerClaim = Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Clicks);
        return Ui.Screen(HudOrder.Scoreboard, Panel);
    }

    protected override void OnUpdate()
    {
        if (Current != this)
            return;
        if (Input.GetButtonDown(InputNames.Scores) && !PointerClaim.Exists(PointerUse.Menu))
        {
            SetCanvasActive(true);
            // A glance at the scores does not take the mouse out of the fight; the on-screen button leaves the board up.
            _heldByKey = Pointer.Over?.GetInParent<VirtualButton>() is not { IsPressed: true };
            _pointerClaim.Enabled = !_heldByKey;
        }
        else if (_heldByKey && !Input.GetButton(InputNames.Scores))
            SetCanvasActive(false);
    }

    private static int MaxPlayerCount => FenwickNetworkManager.Instance?.RoomMaxPlayerCount ?? 0;

    /// <summary>
    /// Only those on the board count: a leaver is known only to the clients that saw him, and a player without a side
    /// yet only to those that have heard of him, so counting either would let two boards disagree.
    /// </summary>
    private void UpdateRoomInfo()
    {
        if (!IsActive || FenwickNetworkManager.Instance is null)
            return;
        var seated = _orderedPlayerStatsList.Count(player =>
            !player.Disabled
            && (!RunningMatch.Mode.IsTeamGame || player.PlayerTeamValue is PlayerTeam.BlueTeam or PlayerTeam.RedTeam)
        );
        _currentFirstHeader.SetRoomInfoText($"{seated}/{_maxPlayerCount}");
    }

    private void RedrawIfOpen(object _)
    {
        if (IsActive)
            UpdatePlayerStats();
    }
}
