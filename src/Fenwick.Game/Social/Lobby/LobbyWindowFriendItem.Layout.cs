/*
 * Builds one row of the friend list and the fade that dims it while the friend is away. The row's
 * parts go into the fields that the rest of the class uses, and the h_online parameter of the
 * animator decides between the Offline and Online clips.
 */
namespace Fenwick.Game.Social.Lobby;

public sealed partial class LobbyWindowFriendItem
{
    /// <summary>
    /// LobbyWindow derives its cell and list height from this, so a change here resizes the list
    /// too.
    /// </summary>
    public const float RowHeight = 88;
    private const float FadeSeconds = 0.2f;

    /// <summary>A friend who is away fades back, and comes forward again once he is on.</summary>
    private static readonly AnimatorGraph Graph = new AnimatorGraph(nameof(LobbyWindowFriendItem)).Layer(layer =>
        layer
            .State(new AnimationClip("Offline", FadeSeconds).Float<UiGroup>("", Fade, time => 1 - 0.4f * Ease(time)))
            .State(new AnimationClip("Online", FadeSeconds).Float<UiGroup>("", Fade, time => 0.6f + 0.4f * Ease(time)))
            .Any("Online", 0, When.Above(h_online, 0.5f))
            .Any("Offline", 0, When.Below(h_online, 0.5f))
    );

    /// <summary>
    /// Gives the share of the fade that has passed, held at 1 after its end. At 0.1 of 0.2 seconds
    /// it is 0.5, so both clips stand at 0.8; at the end Offline rests at 0.6 and Online at 1.
    /// </summary>
    private static float Ease(float time) => Num.Clamp01(time / FadeSeconds);

    private static void Fade(UiGroup group, float alpha) => group.Alpha = alpha;

    /// <summary>
    /// LobbyWindow passes this method to the friend list as its row factory, so each call must give
    /// a new row.
    /// </summary>
    public static LobbyWindowFriendItem Build() =>
        Ui.Build<LobbyWindowFriendItem>(item =>
        {
            var row = Ui.Tile(
                    item._flag = Ui.Icon(Icons.Flag, 36),
                    Ui.Column(
                            item._playerName = Ui.Name("", TextSize.Body),
                            Ui.Row(
                                    item._levelIcon = Ui.Icon(Icons.Rank, 22),
                                    item._level = Ui.Caption(),
                                    item._rankImage = Ui.Icon(Icons.League, 22),
                                    item._onlineStatus = State("FW_SocializeWindow/Online", Palette.Good),
                                    item._offlineStatus = State("FW_SocializeWindow/Offline", Palette.Faint),
                                    item._inLobbyStatus = State("FW_SocializeWindow/InLobby", Palette.Info),
                                    item._inMatchStatus = State("FW_SocializeWindow/InMatch", Palette.Action),
                                    item._invitedStatus = State("FW_LobbyWindow/Invited", Palette.Info)
                                )
                                .Gap(8)
                        )
                        .Gap(4)
                        .Grow(),
                    item._inviteButton = Ui.Button(
                        "FW_LobbyWindow/Invite",
                        item._InviteToRoomGeneralLogicAction,
                        ButtonStyle.Good,
                        Icons.AddFriend
                    )
                )
                .Gap(12)
                .Height(RowHeight);
            item._rectTransform = row;
            // The clips write their alpha to a UiGroup, so the row has to carry one.
            row.Object.Add<UiGroup>();
            item._animator = row.Object.Add<Animator>(animator => animator.Controller = Graph);
            return row;
        });

    /// <summary>
    /// The chips start hidden, since a row has no friend yet when it is built.
    /// </summary>
    private static UiRect State(string term, Color color) =>
        Ui.Row(Ui.Box(color, Shapes.Pill).Size(12), Ui.Caption(term, color)).Gap(6).Hidden();
}
