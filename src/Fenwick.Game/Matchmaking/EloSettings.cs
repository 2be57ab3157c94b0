/*
 * Gives the limits of the player's rating as constants and weighs item values into one inventory
 * rating.
 */
namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything; StarterElo comes from the rating document.
/// <summary>The player's rating.</summary>
public sealed partial class EloSettings : AbstractScriptableManager<EloSettings>
{
    public int StarterElo => 0;
    public int MaxELO => int.MaxValue;
    public int LastEloChangesCountLimit => 10;
    public int InventoryEloMin => 0;
    public int InventoryEloMax => 0;

    /// <summary>
    /// The weights add up to 100: five values of 3 give 60 + 15 + 150 + 75 = 300.
    /// </summary>
    public static int CalculateInventoryElo(int weapon, int body, int head, int leg, int character) =>
        (body + head) * 10 + leg * 5 + weapon * 50 + character * 25;

    public void CalculatePlayerNewElo() { }

    public static EloSettings CreateAsset() => new();
}
