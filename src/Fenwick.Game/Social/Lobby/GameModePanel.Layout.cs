/*
 * Builds the mode panel's controls and the animation of its rules. Build fills the fields that the
 * rest of the class reads, so nothing else may use the panel before it has run. The graph and the
 * controls meet by name: the animator sits on the well, and its clips scale the child named
 * "Rules".
 */
namespace Fenwick.Game.Social.Lobby;

public sealed partial class GameModePanel
{
    private const float SwapSeconds = 0.25f;

    /// <summary>The rules settle in with a small swell each time another mode is shown.</summary>
    private static readonly AnimatorGraph Graph = new AnimatorGraph(nameof(GameModePanel)).Layer(layer =>
    {
        layer.State("Rest");
        // One state for each mode, entered when the parameter equals the mode's number, so a new
        // enum value gets its state without a change here. The scale follows half a sine wave: 1
        // at the start, 1.03 at 0.125 s and 1 again at 0.25 s, so the rules end at their own size.
        foreach (var mode in Enum.GetValues<GameModeIdConverting>())
            layer
                .State(
                    new AnimationClip("Show " + mode, SwapSeconds).Scale(
                        "Rules",
                        time => 1 + 0.03f * MathF.Sin(MathF.PI * time / SwapSeconds)
                    )
                )
                .Any("Show " + mode, 0, When.Is(mode_type, (int)mode));
    });

    public static GameModePanel Build(LobbyWindow window, Label modeCaption) =>
        Ui.Build<GameModePanel>(panel =>
        {
            (panel._window, panel._gameModeSelectionPanelButtonText) = (window, modeCaption);
            // Each rule hands back its row and its label, which GetProperPanel and
            // GetProperDescriptionText later find by key. A new key needs a rule here and a case
            // in both of them, or its figure is silently left out.
            var rules = Ui.Column(
                    Rule(
                        GameModeDescriptionKeys.PlayerCount,
                        out panel._playerCountDescriptionPanel,
                        out panel._playerCountDescription
                    ),
                    Rule(
                        GameModeDescriptionKeys.TimeLimit,
                        out panel._roundTimeLimitDescriptionPanel,
                        out panel._roundTimeLimitDescription
                    ),
                    Rule(
                        GameModeDescriptionKeys.RoundCount,
                        out panel._roundCountDescriptionPanel,
                        out panel._roundCountDescription
                    ),
                    Rule(
                        GameModeDescriptionKeys.WinKillCount,
                        out panel._winKillCountDescriptionPanel,
                        out panel._winKillCountDescription
                    )
                )
                .Gap(8)
                .Named("Rules");
            var well = Ui.Well(rules).Grow();
            panel._descriptionAnimator = well.Object.Add<Animator>(animator => animator.Controller = Graph);
            // Both closing callbacks only deactivate the panel, so leaving this way does not write
            // to the lobby group.
            return Ui.Modal(
                    Ui.Dialog(
                            "FW_LobbyWindow/ChooseMode",
                            () => panel.Object.SetActive(false),
                            Ui.Row(Ui.Scroll(panel._modeList = Ui.Column().Gap(8)).Width(620).Height(520), well)
                                .Gap(16),
                            Ui.Actions(
                                Ui.Button("FW_LobbyWindow/Select", panel._SelectButtonClick, ButtonStyle.Action)
                                    .Named("Select mode")
                            )
                        )
                        .Width(1200),
                    () => panel.Object.SetActive(false)
                )
                .Fill()
                .Hidden();
        });

    /// <summary>A rule's text names what it counts ("Time limit 05:00"), so it stands without a caption of its own.</summary>
    private static UiRect Rule(GameModeDescriptionKeys key, out UiRect panel, out Label text) =>
        panel = Ui.Row(text = Ui.Heading("", TextSize.Body)).Named("Rule " + key);
}
