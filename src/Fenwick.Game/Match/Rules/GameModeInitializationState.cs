namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything beyond what other areas already name.
/// <summary>The first state of every mode.</summary>
public sealed partial class GameModeInitializationState
{
    public static void CreatePoolForEquippedCharacters() { }
}
