using System.Globalization;

namespace Fenwick.Game.Social.Clans.Widgets;

/// <summary>
/// A member of a clan's list: the friend row, led by his rank in the clan, with the buttons to take in or turn away an
/// applicant for those who may. The first three ranks have their own colours.
/// </summary>
public sealed class ClanFriendUIItem : SocializeWindowFriendItem
{
    public const float Height = RowHeight;
    public const string RankParameter = "rank";
    private const int PodiumRanks = 3;

    private Animator _rankAnimator = null!;
    private Label _clanIndex = null!;
    private Image _rankBack = null!;
    private SceneObject _applicantButtons = null!;
    private SceneObject _actionsPlace = null!;
    private SceneObject _beforeActions = null!;

    /// <summary>The look of a rank: 1 to 3 their own, and every other the fourth.</summary>
    public float RankLook { get; private set; }

    public string RankText => _clanIndex.Text;

    public static new ClanFriendUIItem Build() =>
        Ui.Build<ClanFriendUIItem>(row =>
        {
            var rank = Ui.Stack(
                    row._rankBack = Ui.Box(Palette.Bright, Shapes.Pill).Fill(),
                    row._clanIndex = Ui.Number("", TextSize.Body, Palette.Ground).At(Anchor.Centre)
                )
                .Size(52, 44);
            row._rankAnimator = rank.Object.Add<Animator>(animator => animator.Controller = RankLooks(row));
            var applicant = Ui.Row(
                    Ui.IconButton(Icons.Check, row.Accept, ButtonStyle.Good, NarrowButtonSize)
                        .Named("Accept applicant"),
                    Ui.IconButton(Icons.Close, row.Decline, ButtonStyle.Danger, NarrowButtonSize)
                        .Named("Decline applicant")
                )
                .Gap(8);
            row._applicantButtons = applicant.Object;
            // The player's own row has no actions, but keeps their room, so that his role lines up with the others'.
            var place = Ui.Space(NarrowButtonSize).Hidden();
            row._actionsPlace = place.Object;
            var beforeActions = Ui.Row(applicant, place).Hidden();
            row._beforeActions = beforeActions.Object;
            return row.Layout(
                FriendDataPopupUI.ClanRowFunctions,
                waitingMarker: false,
                rank,
                beforeActions,
                narrow: true
            );
        });

    /// <summary>Fills the row; the rank is the member's place in his clan's order, from 1.</summary>
    public override void UpdateContent(PlayerFriendData? member)
    {
        base.UpdateContent(member);
        if (member is null)
            return;
        Object.Name = $"Member {member.PlayfabId}";
        var rank = member.OrderInClan + 1;
        RankLook = Math.Min(rank, PodiumRanks + 1);
        if (_rankAnimator.Object.ActiveInHierarchy)
            _rankAnimator.SetFloat(RankParameter, RankLook);
        _clanIndex.Text = rank.ToString(CultureInfo.InvariantCulture);
        var own = member.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        var mine = PlayfabClanSettings.Instance.LocalPlayerClan?.LocalPlayerAsMember?.RoleInClan ?? (int)ClanRoles.None;
        var applicant = member.RoleInClan == (int)ClanRoles.Applicant;
        var decides = applicant && ClanUtility.CanAcceptOrDeclineMember(mine);
        _applicantButtons.SetActive(decides);
        _actions.Object.SetActive(!own && !applicant);
        _actionsPlace.SetActive(own && !applicant);
        _beforeActions.SetActive(decides || (own && !applicant));
        UpdateVisualsAuto(true);
    }

    /// <summary>The colours of a rank: gold, silver, bronze, and one for every rank after.</summary>
    private void ShowRank(int look)
    {
        _rankBack.Color = look switch
        {
            1 => Palette.Gold,
            2 => Palette.Silver,
            3 => Palette.Bronze,
            _ => Palette.Bright,
        };
        _clanIndex.Color = look > PodiumRanks ? Palette.Text : Palette.Ground;
    }

    private static AnimatorGraph RankLooks(ClanFriendUIItem row) =>
        new AnimatorGraph(nameof(ClanFriendUIItem)).Layer(layer =>
        {
            layer.State("Unset");
            for (var look = 1; look <= PodiumRanks + 1; look++)
            {
                var shown = look;
                var name = "Rank " + shown.ToString(CultureInfo.InvariantCulture);
                layer
                    .State(new AnimationClip(name, 1, loop: true).Float(value => row.ShowRank((int)value), _ => shown))
                    .Any(name, 0, When.Is(RankParameter, shown));
            }
        });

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
