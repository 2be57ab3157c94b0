/*
 * Shows a free-for-all's result as the local player's place above a list of up to ten rows. Build
 * creates the rows once, each with its place fixed, and FinalizeResult later fills as many as
 * there are players. Both the title and the rows follow OrderedPlayerStatsList, so a subclass
 * changes the whole ranking by overriding that one property.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>The result of a free-for-all: the local player's place over the ranking of everybody.</summary>
public class DeathmatchGameEndResultUIController : AbstractGameEndResultUIController
{
    private const int Rows = 10;

    private DeathmatchGameEndResultUIItem[] _deathMatchItems = [];
    private UiRect _deathMatchItemParent = null!;
    private readonly float _deathMatchItemParentFadeInTime = 0.5f;

    protected virtual List<PlayerStats> OrderedPlayerStatsList =>
        PlayerStatManager.Instance.OrderedPlayerStatsFullList ?? [];

    /// <summary>
    /// The caller supplies the row factory, so a mode can pair its panel with its own kind of row.
    /// Places count from 1 while the index counts from 0.
    /// </summary>
    public static T Build<T>(Func<int, DeathmatchGameEndResultUIItem> buildRow)
        where T : DeathmatchGameEndResultUIController, new() =>
        Ui.Build<T>(panel =>
            panel.Frame(
                350,
                default,
                panel._deathMatchItemParent = Ui.Column(
                        panel._deathMatchItems = Ui.Repeat(Rows, index => buildRow(index + 1))
                    )
                    .Gap(6)
                    .Width(760)
                    .Faded(0)
                    .At(Anchor.Centre, 0, 240)
                    .With(list => list.Pivot = Anchor.Top)
            )
        );

    protected override void FinalizeResult(Label title, MatchResult result)
    {
        // Read once, so that the title and the rows speak of the same order.
        var ranking = OrderedPlayerStatsList;
        // Index 2 reads as place 3. A local player who is not in the list has index -1 and reads
        // as 0.
        title.Text = $"{ranking.IndexOf(RunningMatch.LocalPlayer) + 1} {Loc.Text("FW_General/Place")}";
        Tween.Fade(_deathMatchItemParent.Object.Group, 1, _deathMatchItemParentFadeInTime);
        foreach (var (index, row) in _deathMatchItems.Index())
        {
            // With four players, rows 0 to 3 are filled and rows 4 to 9 stay hidden. The check
            // below keeps the index inside the list.
            row.Hidden(index >= ranking.Count);
            if (index < ranking.Count)
                row.Init(ranking[index]);
        }
    }
}

/// <summary>Ranks by the weapon reached.</summary>
public sealed class ArmsRaceGameEndResultUIController : DeathmatchGameEndResultUIController
{
    protected override List<PlayerStats> OrderedPlayerStatsList =>
        PlayerStatManager.Instance.OrderedPlayerListByWeaponLevel;
}
