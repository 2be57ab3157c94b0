namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything beyond what other areas already name.
/// <summary>The window in which a player waits for a match.</summary>
public sealed partial class NetworkLobbyWindow : Component
{
    public float RunCloseAnimator() => 0;
}
