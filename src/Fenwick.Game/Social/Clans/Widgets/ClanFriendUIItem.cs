using System.Globalization;

namespace Fenwick.Game.Social.Clans.Widgets;

/// <summary>
/// A member of a clan's list: his rank in the clan, name, role, league points and whether he is on, and what the player
/// may do about him. The first three ranks have their own colours.
/// </summary>
public sealed class ClanFriendUIItem : Component
{
    public const float Height = 92;
    private const int PodiumRanks = 3;

    private Label _clanIndex = null!,
        _name = null!,
        _role = null!,
        _leaguePoint = null!;
    private Image _rankBack = null!,
        _online = null!;
    private SceneObject _applicantButtons = null!,
        _actions = null!;

    public PlayerFriendData? Details { get; private set; }

    /// <summary>The look of a rank: 1 to 3 their own, and every other the fourth.</summary>
    public float RankLook { get; private set; }

    public static ClanFriendUIItem Build() =>
        Ui.Build<ClanFriendUIItem>(row =>
            Ui.Row(
                    Ui.Stack(
                            row._rankBack = Ui.Box(Palette.Bright, Shapes.Pill).Fill(),
                            row._clanIndex = Ui.Number("", TextSize.Body, Palette.Ground).At(Anchor.Centre)
                        )
                        .Size(64, 48),
                    row._online = Ui.Box(Palette.Faint, Shapes.Pill).Size(14),
                    Ui.Column(row._name = Ui.Name("", TextSize.Body), row._role = Ui.Text("", TextSize.Small))
                        .Gap(2)
                        .Grow(),
                    Ui.Row(Ui.Icon(Icons.Trophy, 26, Palette.Action), row._leaguePoint = Ui.Number("", TextSize.Body))
                        .Gap(8)
                        .Width(130),
                    Ui.Row(
                            Ui.IconButton(Icons.Check, row.Accept, ButtonStyle.Good, 52).Named("Accept applicant"),
                            Ui.IconButton(Icons.Close, row.Decline, ButtonStyle.Danger, 52).Named("Decline applicant")
                        )
                        .Gap(8)
                        .AsObject(out row._applicantButtons),
                    Ui.IconButton(Icons.More, row.ShowActions, ButtonStyle.Quiet, 52)
                        .Named("Member actions")
                        .AsObject(out row._actions)
                )
                .Gap(16)
                .Pad(16, 8)
                .Height(Height)
                .Back(Palette.Raised)
        );

    /// <summary>Fills the row; the rank is the member's place in his clan's order, from 1.</summary>
    public void UpdateContent(PlayerFriendData member)
    {
        Details = member;
        Object.Name = $"Member {member.PlayfabId}";
        var rank = member.OrderInClan + 1;
        RankLook = Math.Min(rank, PodiumRanks + 1);
        _rankBack.Color = RankLook switch
        {
            1 => Palette.Gold,
            2 => Palette.Silver,
            3 => Palette.Bronze,
            _ => Palette.Bright,
        };
        _clanIndex.Color = RankLook > PodiumRanks ? Palette.Text : Palette.Ground;
        _clanIndex.Text = rank.ToString(CultureInfo.InvariantCulture);
        _name.Text = RichText.Escape(member.Name);
        var role = member.RoleInClan;
        _role.Text = ClanUtility.GetLocalization(role);
        _leaguePoint.Text = member.LeaguePoint.ToString(CultureInfo.InvariantCulture);
        var own = member.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        _online.Color = own || member.Statu.Value != FriendStatu.Offline ? Palette.Good : Palette.Faint;
        var mine = PlayfabClanSettings.Instance.LocalPlayerClan?.LocalPlayerAsMember?.RoleInClan ?? (int)ClanRoles.None;
        var applicant = role == (int)ClanRoles.Applicant;
        _applicantButtons.SetActive(applicant && ClanUtility.CanAcceptOrDeclineMember(mine));
        _actions.SetActive(!own && !applicant);
    }

    public void ShowActions()
    {
        if (Details is not null)
            FriendDataPopupUI.Show(Details, _actions.Rect, FriendDataPopupUI.ClanRowFunctions);
    }

    private void Accept()
    {
        if (Details is not null)
            PlayfabClanSettings.ClanAcceptMember(Details.PlayfabId);
    }

    private void Decline()
    {
        if (Details is not null)
            PlayfabClanSettings.ClanDeclineMemberApplication(Details.PlayfabId);
    }
}
