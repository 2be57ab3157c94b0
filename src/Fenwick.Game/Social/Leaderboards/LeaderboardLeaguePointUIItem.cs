/*
 * Draws one row of the league board on top of the shared row from LeaderboardUIItem. Build lays
 * out the league's icon and name and keeps the images that tell the player's own row from the
 * others. UpdateContent fills the row from an entry, while SetLocalPlayer and SetDefaultPlayer are
 * opposites over the same images and colours, so a change to one needs its counterpart in the
 * other.
 */
namespace Fenwick.Game.Social.Leaderboards;

/// <summary>A row of the league board: the player's league beside his name, and his own row lit apart.</summary>
public sealed class LeaderboardLeaguePointUIItem : LeaderboardUIItem
{
    private Image _leagueIcon = null!,
        _playerNumberBgImg = null!,
        _scoreIconImage = null!;
    private Label _leagueName = null!;
    private Image[] _localPlayerImgsToDeactive = [],
        _localPlayerImgsToActive = [];

    public string LeagueText => _leagueName.Text;

    public static new LeaderboardLeaguePointUIItem Build(bool localPlayerOnly) =>
        Ui.Build<LeaderboardLeaguePointUIItem>(item =>
        {
            var ownBack = Ui.Box(Palette.Raised).Fill();
            // Starts off, so that a new row looks like anyone's until SetLocalPlayer swaps it for
            // the plain background.
            ownBack.Enabled = false;
            var root = Layout(
                item,
                localPlayerOnly,
                [ownBack],
                [Ui.Row(item._leagueIcon = Ui.Icon(Icons.League, 24), item._leagueName = Ui.Caption()).Gap(6)]
            );
            (item._playerNumberBgImg, item._scoreIconImage) = (item.PositionBack, item.ScoreIcon);
            item._localPlayerImgsToDeactive = [item.Background];
            item._localPlayerImgsToActive = [ownBack];
            return root;
        });

    public override void UpdateContent(PlayerLeaderboardEntryNew row)
    {
        var monetization = MonetizationSettings.Instance;
        // The league is worked out from the row's points, so it always agrees with the figure
        // being ranked.
        var league = monetization.GetLeagueTypeFromPoint(row.StatValue);
        _leagueIcon.Sprite = monetization.GetLeagueIcon(league);
        _leagueName.Text = league.ToLocalizedName();
        // The pinned row does not take its colour from the position here.
        if (!LocalPlayerOnly)
            SetNumberBgImgColor(row.Position);
        SetStatisticIcon(row.TargetStatistics);
        base.UpdateContent(row);
    }

    /// <summary>
    /// Positions count from 0 and the colour ranges from 1: position 0 asks for rank 1 and gets
    /// gold, while position 20 asks for rank 21, which no range holds, and gets the default.
    /// </summary>
    public void SetNumberBgImgColor(int position) =>
        _playerNumberBgImg.Color = LeaderboardSettings.Instance.GetPositionColor(position + 1);

    public void SetStatisticIcon(Statistics statistic)
    {
        var settings = LeaderboardSettings.Instance;
        // A statistic without a case here keeps the icon that the row already has.
        _scoreIconImage.Sprite = statistic switch
        {
            Statistics.Kill or Statistics.KillWeekly or Statistics.KillMonthly or Statistics.KillDaily =>
                settings.KillIconSprite,
            Statistics.LeaguePoint => settings.TrophyIconSprite,
            _ => _scoreIconImage.Sprite,
        };
    }

    public override void SetLocalPlayer()
    {
        base.SetLocalPlayer();
        var settings = LeaderboardSettings.Instance;
        _playerNumberBgImg.Color = settings.LocalPlayerPosBgColor;
        foreach (var image in _localPlayerImgsToDeactive)
            image.Enabled = false;
        foreach (var image in _localPlayerImgsToActive)
        {
            image.Enabled = true;
            image.Color = settings.LocalPlayerBgColor;
        }
        _scoreIconImage.Color = settings.LocalPlayerColor;
    }

    public override void SetDefaultPlayer(int position)
    {
        base.SetDefaultPlayer(position);
        SetNumberBgImgColor(position);
        foreach (var image in _localPlayerImgsToDeactive)
            image.Enabled = true;
        foreach (var image in _localPlayerImgsToActive)
            image.Enabled = false;
        _scoreIconImage.Color = LeaderboardSettings.Instance.DefaultPlayerColor;
    }
}
