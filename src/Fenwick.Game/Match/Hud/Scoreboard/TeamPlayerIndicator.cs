/*
 * Shows how many players of each team live and how many are dead. The events only set _isStale,
 * and OnLateUpdate then recounts, so several kills in one frame cost a single count.
 */
namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>A strip with one pip for each player of each team, lit while he lives.</summary>
public sealed class TeamPlayerIndicator : Component
{
    private const int MaxTeamPlayers = 8;

    private Image[] _blue = [],
        _red = [];
    /// <summary>
    /// True from the start, so that the first late update draws the strip without waiting for an
    /// event.
    /// </summary>
    private bool _isStale = true;

    /// <summary>
    /// The blue pips are reversed on screen only: _blue[0] stands next to the gap in the middle,
    /// and both teams fill outwards from there.
    /// </summary>
    public static TeamPlayerIndicator Build() =>
        Ui.Build<TeamPlayerIndicator>(strip =>
            Ui.Row(
                    Ui.Row((strip._blue = Pips()).AsEnumerable().Reverse().ToArray()).Gap(4),
                    Ui.Row(strip._red = Pips()).Gap(4)
                )
                .Gap(32)
        );

    public static Color GetTeamColor(PlayerTeam team) =>
        team == PlayerTeam.BlueTeam ? Palette.OwnTeam : Palette.EnemyTeam;

    public void SetUI(bool shown) => Object.Group.Alpha = shown ? 1 : 0;

    public void UpdateStates(PlayerStateData[] players)
    {
        foreach (var (team, pips) in new[] { (PlayerTeam.BlueTeam, _blue), (PlayerTeam.RedTeam, _red) })
        {
            var alive = players.Count(player => player == new PlayerStateData(team, PlayerState.Alive));
            var dead = players.Count(player => player == new PlayerStateData(team, PlayerState.Dead));
            // With 3 alive and 2 dead, pips 0 to 2 take the team's colour, 3 and 4 are faint, and
            // 5 to 7 stay hidden.
            foreach (var (index, pip) in pips.Index())
                pip.Tint(index < alive ? GetTeamColor(team) : Palette.Faint).Hidden(index >= alive + dead);
        }
    }

    protected override void OnCreate()
    {
        Watch<EventPlayerJoinTeam>();
        Watch<EventPlayerKilled>();
        Watch<EventPlayerSpawn>();
        Watch<EventPlayerDisconnect>();
    }

    protected override void OnLateUpdate()
    {
        if (_isStale)
            UpdateStates(PlayerStatManager.Instance.GetPlayerStates());
        _isStale = false;
    }

    private static Image[] Pips() => Ui.Repeat(MaxTeamPlayers, _ => Ui.Icon(Icons.Player, 24).Hidden());

    private void Watch<T>()
        where T : CustomEvent => EventManager.Subscribe<T>(_ => _isStale = true).AddTo(this);
}
