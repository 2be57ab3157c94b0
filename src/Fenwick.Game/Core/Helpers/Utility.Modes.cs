/*
 * Builds a mode's rule lines by pairing each figure from RuleFigures with its localized line and
 * putting the figure in place of the line's marker.
 */
namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>The rule lines of a mode, with their figures filled in.</summary>
    public static Dictionary<GameModeDescriptionKeys, string> GetModeDescription(this GameModeData mode)
    {
        // A figure of "5" for TimeLimit turns "[TimeLimit] min" into "5 min". Each key may come up
        // once only, as ToDictionary throws on a duplicate.
        return mode.RuleFigures()
            .ToDictionary(
                figure => figure.Key,
                figure => Line(figure.Key).Replace(figure.Key.ToStringReplaceKey(), figure.Value)
            );

        string Line(GameModeDescriptionKeys key) =>
            key switch
            {
                GameModeDescriptionKeys.WinKillCount => mode.LocalizedDescriptionWinCountText,
                GameModeDescriptionKeys.TimeLimit => mode.LocalizedDescriptionTimeLimitText,
                GameModeDescriptionKeys.RoundCount => mode.LocalizedDescriptionRoundCountText,
                _ => mode.LocalizedDescriptionPlayerCountText,
            };
    }
}
