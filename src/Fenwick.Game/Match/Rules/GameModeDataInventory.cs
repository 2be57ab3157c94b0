namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything beyond what other areas already name.
/// <summary>What players carry in a mode.</summary>
public class GameModeDataInventory : Asset
{
    public bool UnlimitedAmmo { get; set; }
}
