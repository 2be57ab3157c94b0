namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddHud() => Add<InitializerInGameCanvas>(hud => hud.InGameCanvases = [.. HudOf(RunningMatch.Mode)]);

    /// <summary>The canvases of a mode, in the order in which they are initialised.</summary>
    public static IEnumerable<InGameCanvasBase> HudOf(GameModeData mode)
    {
        // Controls and aiming.
        yield break;

        // Players.

        // Feedback.

        // The round and the mode.

        // Death and the end.
    }
}
