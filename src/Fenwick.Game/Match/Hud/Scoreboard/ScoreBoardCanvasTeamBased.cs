namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The scoreboard of two teams, with the local player's on the left in blue.</summary>
public sealed class ScoreBoardCanvasTeamBased : AbstractScoreboardCanvas
{
    private const int RowsPerSide = 10;

    /// <summary>Each player's side as it stood when the last state outside a change of sides ended.</summary>
    private readonly Dictionary<int, PlayerTeam> _sidesBefore = [];

    private ScoreBoardUIItem[] _scoreItemsBlueTeam = [],
        _scoreItemsRedTeam = [];

    public static ScoreBoardCanvasTeamBased? Instance => Current as ScoreBoardCanvasTeamBased;

    /// <summary>
    /// At half time the local player takes the other side first and the rest follow over the next seconds, the bots last;
    /// until all have, teams compared with his would put his opponents beside him.
    /// </summary>
    private static bool SidesAreChanging =>
        RunningMatch.Mode.CurrentGameModeState is GameModeAIClearState or GameModeTeamFlipState;

    public static ScoreBoardCanvasTeamBased Build() =>
        Ui.Build<ScoreBoardCanvasTeamBased>(board =>
            board.Frame(
                1560,
                Ui.Row(
                        Side("FW_Hud/YourTeam", Palette.OwnTeam, out board._scoreItemsBlueTeam),
                        Side("FW_Hud/EnemyTeam", Palette.EnemyTeam, out board._scoreItemsRedTeam)
                    )
                    .Gap(24)
                    .Align(Anchor.Top)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Receive<EventGameModeStateStop>(_ => RememberSides());
    }

    /// <summary>While sides change, the board stands as it did before: everybody keeps his column until the change is over.</summary>
    protected override void ShowPlayers(List<PlayerStats> players)
    {
        var changing = SidesAreChanging;
        PlayerTeam SideOf(PlayerStats player) =>
            changing ? _sidesBefore.GetValueOrDefault(player.PlayerId, player.PlayerTeamValue) : player.PlayerTeamValue;
        var (own, other) =
            LocalPlayer is { } local && SideOf(local) == PlayerTeam.BlueTeam
                ? (PlayerTeam.BlueTeam, PlayerTeam.RedTeam)
                : (PlayerTeam.RedTeam, PlayerTeam.BlueTeam);
        FillRows(_scoreItemsBlueTeam, players.FindAll(player => SideOf(player) == own), ally: true);
        FillRows(_scoreItemsRedTeam, players.FindAll(player => SideOf(player) == other), ally: false);
    }

    private void RememberSides()
    {
        if (SidesAreChanging)
            return;
        _sidesBefore.Clear();
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
            _sidesBefore[player.PlayerId] = player.PlayerTeamValue;
    }

    private static UiRect Side(string title, Color color, out ScoreBoardUIItem[] rows) =>
        Ui.Column(
                ScoreBoardUIItem.BuildHeadings(title, color),
                rows = Ui.Repeat(RowsPerSide, _ => ScoreBoardUIItem.Build())
            )
            .Gap(4)
            .Width(744);
}
