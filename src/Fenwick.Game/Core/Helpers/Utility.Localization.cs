/*
 * Turns enum values into text for the player by building a term path from the member's name and
 * looking it up through Loc. The name is part of the term, so renaming a member changes which term
 * is looked up. A missing term gives empty text through Translate, while GetLocalizedError and
 * GetOrderTypeLocalization put something visible in its place.
 */
using System.Globalization;

namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>The culture of the language shown, for upper-casing; a language that the system lacks falls back to the invariant one.</summary>
    public static CultureInfo LanguageCulture
    {
        get
        {
            try
            {
                // Read anew on each call, so a change of Loc.Language takes effect at once.
                return CultureInfo.GetCultureInfo(Loc.Language);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }

    public static string ToLocalizedName(this GameModeIdConverting mode) => Translate($"FW_GameModes/{mode}");

    public static string ToLocalizedName(this LeagueTypes league) => Translate($"FW_League/Type/{league}");

    public static string ToLocalizedName(this GameFeatures feature) => Translate($"FW_General/{feature}");

    public static string ToLocalizedName(this GameEndAchievement achievement) =>
        Translate($"FW_GameModes/GameEndAchievement/{achievement}");

    public static string GetLocalizedError(this BackendErrorCode code)
    {
        var term = $"FW_Info/Playfab/Errors/{code}";
        return Loc.Get(term) ?? term;
    }

    /// <summary>
    /// The length check makes an empty result count as missing too, since Translate never gives
    /// null.
    /// </summary>
    public static string GetOrderTypeLocalization(this OrderType order) =>
        Translate($"FW_Info/ArsenalOrderType/{order}") is { Length: > 0 } name ? name : $"unloclized:{order}";

    public static string GetLocalizedControlPointInfo(this ControlPointInfo info)
    {
        var key = info switch
        {
            ControlPointInfo.CAPTURE => "Capture",
            ControlPointInfo.DEFEND => "Defend",
            ControlPointInfo.CAPTURING => "Capturing",
            ControlPointInfo.LOSING => "Losing",
            ControlPointInfo.CAPTURED => "Captured",
            ControlPointInfo.CONTESTED => "Contested",
            _ => null,
        };
        return key is null
            ? "UNKNOWN CONTROL POINT INFO"
            : Translate("FW_GameModes/ControlPoint/" + key).ToUpperInvariant();
    }

    /// <summary>
    /// GetModeDescription searches a rule line for this marker. A new key needs an arm here first,
    /// because string.Replace throws on an empty search text. WinKillCount's marker differs from
    /// its member name.
    /// </summary>
    public static string ToStringReplaceKey(this GameModeDescriptionKeys key) =>
        key switch
        {
            GameModeDescriptionKeys.PlayerCount => "[PlayerCount]",
            GameModeDescriptionKeys.TimeLimit => "[TimeLimit]",
            GameModeDescriptionKeys.RoundCount => "[RoundCount]",
            GameModeDescriptionKeys.WinKillCount => "[KillCount]",
            _ => "",
        };

    /// <summary>The term in the current language; empty when there is none.</summary>
    public static string Translate(string term) => Loc.Get(term) ?? "";
}
