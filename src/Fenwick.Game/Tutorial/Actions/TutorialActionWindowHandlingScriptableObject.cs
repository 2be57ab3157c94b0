/*
 * Does nothing at the step's start; at its end it stops the selected game mode, whichever that is,
 * after sending match_end if the mode is the tutorial map.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Ends the tutorial's match as its step ends.</summary>
public sealed class TutorialActionWindowHandlingScriptableObject : AbstractTutorialActionScriptableObject
{
    public override void Action(TutorialItemMono? anchor) { }

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        var modes = GameModeSettings.Instance;
        if (modes.SelectedGameModeType == GameModeIdConverting.TutorialMap)
            AnalyticsSettings.Instance?.SendMatchAnalytics("match_end", isGameEnd: true);
        modes.SelectedGameMode.StopGameMode(sendEvent: true);
    }
}
