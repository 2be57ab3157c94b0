namespace Fenwick.Game.Match.Player;

// TODO(Match/Player): everything beyond what other areas already name.
/// <summary>The registry of aim-assist targets.</summary>
public class AimAssistInGameSettings
{
    public static AimAssistInGameSettings? Instance { get; set; }

    public AimAssistTarget? FindAimAssistTarget(int playerId) => null;
}
