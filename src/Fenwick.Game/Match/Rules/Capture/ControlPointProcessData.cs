namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>How far a point has been taken, and by whom. A team drains the other's amount before it fills its own.</summary>
public sealed class ControlPointProcessData(int maxControlAmount)
{
    public PlayerTeam PlayerTeam;
    public int ControlAmount;
    private readonly int _maxControlAmount = maxControlAmount;

    public bool IsFull => ControlAmount == _maxControlAmount;

    public void ControlPoint(PlayerTeam team, int count)
    {
        if (PlayerTeam == PlayerTeam.None)
            PlayerTeam = team;
        Change(PlayerTeam == team ? count : -count);
    }

    public void Change(int by)
    {
        ControlAmount = Math.Clamp(ControlAmount + by, 0, _maxControlAmount);
        if (ControlAmount == 0)
            PlayerTeam = PlayerTeam.None;
    }
}
