/*
 * Translates gameplay values into one another: body parts into damage factors, league points into
 * a league, rewards into content ids and back, and spin variants into spin types. The translations
 * are plain switches with a fallback, so an unknown value gives a default and no exception.
 * GetLeagueData differs: it walks the league table of MonetizationSettings, and the order of that
 * table matters.
 */
namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>
    /// A part without a factor of its own counts as 1, which leaves the damage unchanged.
    /// </summary>
    public static float GetDamageMultiplier(this BodyParts part) =>
        part switch
        {
            BodyParts.Head => Marrow_Library.DamageMultipliers.Head,
            BodyParts.Torso => Marrow_Library.DamageMultipliers.Torso,
            BodyParts.Legs or BodyParts.Limbs => Marrow_Library.DamageMultipliers.Limbs,
            _ => 1,
        };

    /// <summary>
    /// The league that a number of league points falls into. The last league has no upper end, also when its end is
    /// written as -1; points below the first league fall into none.
    /// </summary>
    public static (LeagueTypes League, LeagueData? Data) GetLeagueData(int progress)
    {
        var table = MonetizationSettings.Instance.LeagueData;
        // Counted down in the loop to recognise the last entry, as the enumeration gives no index.
        var remaining = table.Count;
        foreach (var (league, data) in table)
        {
            // The entry enumerated last is the open-ended one, so the highest league must come
            // last. With start 5000 and end -1, Max gives 5000, and 7200 points still fall into
            // it.
            var isLast = --remaining == 0;
            if (
                progress.IsRange(data.leagueStartPoint, data.leagueEndPoint)
                || (isLast && progress >= Math.Max(data.leagueStartPoint, data.leagueEndPoint))
            )
                return (league, data);
        }
        // Data is null only here, which tells "no league" from a real League_0.
        return (LeagueTypes.League_0, null);
    }

    public static string GetContentID(this RewardTypes reward) =>
        reward switch
        {
            RewardTypes.HardCurrency => "Currency_HC",
            RewardTypes.StandardChest => "CommonChest",
            RewardTypes.EpicChest => "EpicChest",
            RewardTypes.SoftCurrency => "Currency_SC",
            RewardTypes.Subscription => "Subscription_1",
            RewardTypes.BattlePassPoint => "BattlePassPoint",
            _ => "",
        };

    /// <summary>
    /// An unknown id becomes UnlimitedKey, so that result does not prove that the id named a key.
    /// </summary>
    public static RewardTypes ItemToRewardTypes(this string itemId) =>
        itemId switch
        {
            "Currency_HC" => RewardTypes.HardCurrency,
            "CommonChest" => RewardTypes.StandardChest,
            "EpicChest" => RewardTypes.EpicChest,
            "Currency_SC" => RewardTypes.SoftCurrency,
            "Subscription_1" => RewardTypes.Subscription,
            "PassXP" => RewardTypes.BattlePassPoint,
            _ => RewardTypes.UnlimitedKey,
        };

    public static SpinTypes GetSpinType(this SpinVariant variant) =>
        variant switch
        {
            SpinVariant.daily_spin_silver1 or SpinVariant.daily_spin_silver2 => SpinTypes.SilverSpin,
            SpinVariant.daily_spin_golden1 or SpinVariant.daily_spin_golden2 => SpinTypes.GoldenSpin,
            _ => SpinTypes.BronzeSpin,
        };
}
