/*
 * Builds the card for one kind of party, private or public, and defines the animation that
 * enlarges it while selected. Build stores the type and the owning panel on the button, then
 * attaches an Animator running the shared Graph. The h_is_selected parameter drives that graph:
 * true plays the growing clip, false the shrinking one.
 */
namespace Fenwick.Game.Social.Lobby;

public sealed partial class LobbyTypeButton
{
    private const float SwellSeconds = 0.15f;
    /// <summary>
    /// Added to a scale of 1, so a selected card ends at 1.03. Idle runs the same range backwards,
    /// from 1.03 to 1.
    /// </summary>
    private const float Swell = 0.03f;

    /// <summary>The chosen kind stands a little forward of the other.</summary>
    private static readonly AnimatorGraph Graph = new AnimatorGraph(nameof(LobbyTypeButton)).Layer(layer =>
        layer
            .State(new AnimationClip("Idle", SwellSeconds).Scale("", time => 1 + Swell * (1 - Ease(time))))
            .State(new AnimationClip("Selected", SwellSeconds).Scale("", time => 1 + Swell * Ease(time)))
            .Any("Selected", 0, When.True(h_is_selected))
            .Any("Idle", 0, When.False(h_is_selected))
    );

    /// <summary>
    /// Linear progress held between 0 and 1: at 0.075 seconds it gives 0.5, a scale of 1.015 in
    /// both clips, and past 0.15 seconds it stays at 1.
    /// </summary>
    private static float Ease(float time) => Num.Clamp01(time / SwellSeconds);

    public static LobbyTypeButton Build(LobbyGroupType type, LobbyTypeSelectionPanel panel) =>
        Ui.Build<LobbyTypeButton>(button =>
        {
            // Any type other than PrivateRoom gets the public icon, texts and name.
            var isPrivate = type == LobbyGroupType.PrivateRoom;
            (button._lobbyType, button._panel) = (type, panel);
            button._forAnimator = isPrivate ? GameModeIdConverting.RANDOM : GameModeIdConverting.TeamDeathMatch;
            var card = Ui.Column(
                    Ui.Icon(isPrivate ? Icons.Lock : Icons.Globe, 56, isPrivate ? Palette.Premium : Palette.Info),
                    Ui.Heading(isPrivate ? "FW_LobbyWindow/PrivateRoom" : "FW_LobbyWindow/PublicRoom"),
                    Ui.Paragraph(
                            isPrivate ? "FW_LobbyWindow/PrivateHint" : "FW_LobbyWindow/PublicHint",
                            TextSize.Small,
                            Palette.Quiet
                        )
                        .Width(380),
                    button._mark = Ui.Box(Palette.Action).Height(6).Width(380)
                )
                .Gap(12)
                .Pad(24)
                .Back(Palette.Raised)
                .Grow()
                .Named(isPrivate ? "Private room" : "Public match");
            button._selectButton = card.Clickable();
            button._animator = card.Object.Add<Animator>(animator => animator.Controller = Graph);
            return card;
        });
}
