namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddHud() => Add<InitializerInGameCanvas>(hud => hud.InGameCanvases = [.. HudOf(RunningMatch.Mode)]);

    /// <summary>The canvases of a mode, in the order in which they are initialised.</summary>
    public static IEnumerable<InGameCanvasBase> HudOf(GameModeData mode)
    {
        // Controls and aiming.
        yield return ControllerCanvas.Build();
        yield return CrossHairCanvas.Build();
        yield return FPSprintingCanvas.Build();
        yield return SniperCanvas.Build();
        yield return CustomHudCanvas.Build();
        yield return PingCheckerCanvas.Build();

        // Players.
        yield return PlayerInfoCanvas.Build();
        yield return mode.IsTeamGameVisuals ? ScoreBoardCanvasTeamBased.Build() : ScoreBoardCanvasNonTeamBased.Build();
        yield return ChatCanvas.Build();
        yield return ChatFeedCanvas.Build();

        // Feedback.

        // The round and the mode.

        // Death and the end.
    }
}
