namespace Fenwick.Game.Match.Player;

// TODO(Match/Player): everything beyond what other areas already name.
/// <summary>What aim assist aims at on a player.</summary>
public class AimAssistTarget : Component
{
    public bool IsVisible => false;
}
