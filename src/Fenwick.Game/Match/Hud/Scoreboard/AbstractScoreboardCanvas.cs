namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The table of all players. It is up while its key is held, or until it is closed when a button opened it.</summary>
public abstract class AbstractScoreboardCanvas : InGameCanvasBase
{
    private ScoreBoardFirstHeader _currentFirstHeader = null!;
    private PointerClaim _pointerClaim = null!;
    private bool _heldByKey;

    /// <summary>The board of this match.</summary>
    public static AbstractScoreboardCanvas? Current
    {
        get => field.Exists() ? field : null;
        private set;
    }

    protected static bool IsTeamGame => RunningMatch.Mode.IsTeamGameVisuals;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Current = this;
        Forgotten.WhenDestroyed(this, () => Current ??= null);
        _currentFirstHeader.SetMapText(GameModeSettings.Instance.SelectedMapSettings.Name);
        _currentFirstHeader.SetModeText(RunningMatch.Mode.LocalizedName.ToString());
        Handle<EventPlayerJoinTeam>(RedrawIfOpen);
        Handle<EventPlayerSpawn>(RedrawIfOpen);
        Handle<EventPlayerKilled>(RedrawIfOpen);
        Handle<EventPlayerDisconnect>(_ => UpdatePlayerStats());
        Receive<EventGameModeStateStarted>(RedrawIfOpen);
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

    public void UpdatePlayerStats()
    {
        if (PlayerStatManager.Instance.OrderedPlayerStatsFullList is not { } players)
            return;
        // Only those on the board count: a leaver is known only to the clients that saw him, and a player without a
        // side yet only to those that have heard of him, so counting either would let two boards disagree.
        var shown = players.Where(player => !player.Disabled).ToList();
        var seated = shown.Count(player =>
            !RunningMatch.Mode.IsTeamGame || player.PlayerTeamValue is PlayerTeam.BlueTeam or PlayerTeam.RedTeam
        );
        _currentFirstHeader.SetRoomInfoText($"{seated}/{FenwickNetworkManager.Instance?.RoomMaxPlayerCount ?? seated}");
        ShowPlayers(shown);
    }

    /// <param name="players">Best first.</param>
    protected abstract void ShowPlayers(List<PlayerStats> players);

    /// <summary>Players beyond the last row are not shown.</summary>
    /// <param name="ally">Whether the rows are the local player's side, when the board has decided that itself.</param>
    protected static void FillRows(ScoreBoardUIItem[] rows, List<PlayerStats> players, bool? ally = null)
    {
        foreach (var (index, row) in rows.Index())
            if (index < players.Count)
                row.Init(players[index], ally: ally);
            else
                row.Hide();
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

    private void RedrawIfOpen(object _)
    {
        if (IsActive)
            UpdatePlayerStats();
    }
}
