namespace Fenwick.Game.Social.Leaderboards;

/// <summary>A row of the clans' board: who may join the clan and how full it is, and its info on a click.</summary>
public sealed class LeaderboardClanUIItem : LeaderboardUIItem
{
    private Label _clanType = null!,
        _members = null!;

    public string ClanTypeText => _clanType.Text;
    public string MembersText => _members.Text;

    public static new LeaderboardClanUIItem Build(bool localPlayerOnly) =>
        Ui.Build<LeaderboardClanUIItem>(item =>
            Layout(
                item,
                localPlayerOnly,
                [],
                [item._clanType = Ui.Caption("", Palette.Quiet)],
                Ui.Row(Ui.Icon(Icons.Friends, 24, Palette.Quiet), item._members = Ui.Caption()).Gap(6).Width(120)
            )
        );

    public override void UpdateContent(PlayerLeaderboardEntryNew row)
    {
        base.UpdateContent(row);
        // Clans climb by their points, not by kills.
        ScoreIcon.Sprite = LeaderboardSettings.Instance.TrophyIconSprite;
        if (ClanData is not { } clan)
            return;
        _clanType.Text = ClanUtility.GetLocalization((ClanVisiblityTypes)clan.ClanVisibilityType);
        _members.Text = $"{clan.MemberCount}/{clan.MemberLimit}";
    }

    /// <summary>A clan that has been disbanded since the board was read opens nothing.</summary>
    public override void _OnClick()
    {
        if (ClanData is { DELETED_CLAN: false } clan)
            PlayfabClanSettings.Instance.ShowClanInfoPopup(clan);
    }
}
