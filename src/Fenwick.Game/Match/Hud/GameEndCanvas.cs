namespace Fenwick.Game.Match.Hud;

// TODO(Match/Hud): everything but the settlement; it publishes itself on the broker when its result shows, and the victory pose leads home.
/// <summary>The screen at the end of a match.</summary>
public sealed partial class GameEndCanvas : Component
{
    public static void ShowGameResult()
    {
        GameModeSettings.Instance.SettleMatch();
        var flow = MainMenuFlowSettings.Instance;
        Routine.After(MainMenuFlowSettings.GameEndCanvasStaticWaitTime, flow.StartMatchAfterFlow, owner: flow);
    }
}
