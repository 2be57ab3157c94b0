/*
 * Keeps the player's rating, the value of the equipped gear and a short history of rating changes
 * from matches. Elo holds the stored rating within its limits, and EloClamped derives from it a
 * rating that stays within a band around InventoryElo. AddEloChangeForMatchToPlayfab only extends
 * the history and saves it with its weighted mean; it leaves Elo as it is.
 */
using System.Globalization;
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    private const int MasterElo = 2400;

    private int _elo;

    public int Elo
    {
        get => _elo;
        set
        {
            // The mark for 2400 is set on the clamped value and stays when the rating later falls,
            // so Had2400Elo means reached once, not held now.
            _elo = Math.Clamp(value, 0, EloSettings.Instance.Data.MaxELO);
            if (_elo >= MasterElo)
                Prefs.Plain.SetInt(PrefKeys.Had2400Elo, 1);
        }
    }

    public bool Had2400Elo => Prefs.Plain.HasKey(PrefKeys.Had2400Elo);

    /// <summary>The rating, held near what the gear is worth. Reading it lifts the stored rating to a starter's.</summary>
    public int EloClamped
    {
        get
        {
            var settings = EloSettings.Instance.Data;
            // Goes through the setter, so the lift is kept, whereas the band applied below affects
            // only the returned value.
            Elo = Math.Max(Elo, settings.StarterElo);
            var gear = InventoryElo;
            // If gear is 1000 and the band runs from -200 to 300, a rating of 1500 reads as 1300,
            // one of 700 as 800, and 1100 stays.
            return Elo > gear + settings.InventoryEloMax
                ? gear + settings.InventoryEloMax
                : Math.Max(Elo, gear + settings.InventoryEloMin);
        }
    }

    /// <summary>The rating of what the player has equipped.</summary>
    public int InventoryElo =>
        EloSettings.CalculateInventoryElo(
            EquippedWeapons
                .Values.Select(GetPlayerWeaponData)
                .Max(weapon =>
                    weapon?.WeaponData is { IsConsumable: false, WeaponType: not WeaponTypes.Melee }
                        ? weapon.Level
                        : (int?)null
                )
                ?? 0,
            GetEquippedArmor(ArmorTypes.Body)?.Level ?? 0,
            GetEquippedArmor(ArmorTypes.Head)?.Level ?? 0,
            GetEquippedArmor(ArmorTypes.Leg)?.Level ?? 0,
            Characters.Count == 0 ? 0 : GetEquippedCharacter(inMatch: false).Level
        );

    /// <summary>Oldest first.</summary>
    public List<int> LastEloChangesFromMatches = [];

    /// <summary>
    /// Zero when no match has been recorded.
    /// </summary>
    public int LastKDChange => LastEloChangesFromMatches.LastOrDefault();

    /// <summary>The mean of the recent changes, in which a newer match weighs more.</summary>
    public int LastEloChangessSuccess
    {
        get
        {
            var count = LastEloChangesFromMatches.Count;
            float weighted = LastEloChangesFromMatches.Select((change, index) => change * (index + 1)).Sum();
            // The weights 1 to n add up to n(n+1)/2. Changes of 5 and then 10 give (5 + 20) / 3 =
            // 8.33, rounded up to 9; -5 and -10 give -8, as the ceiling goes towards zero there.
            // An empty list returns 0 without dividing.
            return count == 0 ? 0 : (int)MathF.Ceiling(weighted / (count * (count + 1) / 2));
        }
    }

    public void AddEloChangeForMatchToPlayfab(int change)
    {
        LastEloChangesFromMatches.Add(change);
        // Trimmed before saving, so the stored list and the mean cover the same matches.
        if (LastEloChangesFromMatches.Count > EloSettings.Instance.Data.LastEloChangesCountLimit)
            LastEloChangesFromMatches.RemoveAt(0);
        SavePreference(PrefKeys.LastEloChangesFromMatches, LastEloChangesFromMatches);
        Prefs.Plain.SetString(
            PrefKeys.LastEloChangessSuccess,
            LastEloChangessSuccess.ToString(CultureInfo.InvariantCulture)
        );
    }
}
