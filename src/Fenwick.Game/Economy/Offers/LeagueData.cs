namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond what other areas already name.
/// <summary>One league.</summary>
public class LeagueData
{
    public int _LeagueStartPoint;
    public int _LeagueEndPoint;
}
