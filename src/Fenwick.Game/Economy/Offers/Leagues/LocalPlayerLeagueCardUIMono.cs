namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>The player's own league badge: the league his points on the season's league road put him in, and the points.</summary>
public sealed partial class LocalPlayerLeagueCardUIMono : Component
{
    public Label _leagueRankText = null!;
    public Label _leaguePointAmountText = null!;
    public Image _rankIcon = null!;

    protected override void OnEnable()
    {
        var points = MilestoneSettings
            .Instance.GetUserMilestoneData(MonetizationSettings.Instance.LiveEventData.CurrentLeagueId)
            .CurrentProgress;
        var leagues = MonetizationSettings.Instance;
        var league = leagues.GetLeagueTypeFromPoint(points);
        _rankIcon.Sprite = leagues.GetLeagueIcon(league);
        _leagueRankText.Text = league.ToLocalizedName();
        _leaguePointAmountText.Text = $"{points}";
    }
}
