using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>One line of the league table: the league's name, the bonus it puts on rewards, and where it starts.</summary>
public sealed partial class LeagueRankUIItem : Component
{
    private const string NameChild = "rank_name_text";
    private const string BonusPanel = "league_trophy_chest_icon";
    private const string BonusChild = "precentage_amount_text";
    private const string PointPanel = "trophy_panel";
    private const string PointChild = "player_number_value_text";

    public LeagueTypes _leagueType;
    public Label? _leagueName;
    public Label? _targetRewardIncrease;
    public Label? _leaguePoint;

    protected override void OnCreate()
    {
        FillMissingTexts();
        if (MonetizationSettings.Instance.LeagueData.GetValueOrDefault(_leagueType) is not { } data)
            return;
        _leagueName?.Text = _leagueType.ToLocalizedName();
        _targetRewardIncrease?.Text = "+" + data.leagueMultiplierInPercent.ToString(CultureInfo.InvariantCulture) + "%";
        _leaguePoint?.Text = data.leagueStartPoint.ToString(CultureInfo.InvariantCulture) + "+";
    }

    /// <summary>A line laid out without its references finds its texts by the names the table's lines give them.</summary>
    private void FillMissingTexts()
    {
        _leagueName ??= Text(Transform, NameChild);
        _targetRewardIncrease ??= Transform.Find(BonusPanel) is { } bonus ? Text(bonus, BonusChild) : null;
        _leaguePoint ??= Transform.Find(PointPanel) is { } points ? Text(points, PointChild) : null;
    }

    private static Label? Text(Transform parent, string name) => parent.Find(name)?.Object.Get<Label>();
}
