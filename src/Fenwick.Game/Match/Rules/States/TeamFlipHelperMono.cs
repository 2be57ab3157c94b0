/*
 * Covers the screen with its own camera, placed at the map's welcome view, and closes the pause
 * and options menus if they are open. It then waits for the spawn event of the local player, on
 * which it destroys its object, hides the team scoreboard and reopens the menus it closed.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>Shows the map from its welcome camera during a change of sides, until the local player is back.</summary>
public sealed class TeamFlipHelperMono : Component
{
    private const float AbovePlayerCamera = 10;

    private Camera _camera = null!;
    private bool _pauseMenuWasOn;
    private bool _optionsWasOn;

    /// <summary>
    /// The camera is assigned while the template is built, because OnCreate already needs it to set
    /// the pose.
    /// </summary>
    public static TeamFlipHelperMono Build() =>
        Template.Of<TeamFlipHelperMono>(helper =>
            helper._camera = helper.Object.Add<Camera>(camera => camera.Depth = AbovePlayerCamera)
        );

    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;
        Object.Destroy();
        ScoreBoardCanvasTeamBased.Instance?.SetCanvasActive(false);
        if (_pauseMenuWasOn)
            PauseMenuCanvas.Instance?.SetCanvasActive(true);
        if (_optionsWasOn)
            OptionsCanvas.Instance?.SetCanvasActive(true);
        _pauseMenuWasOn = _optionsWasOn = false;
    }

    protected override void OnCreate()
    {
        Log.Info("TEAM FLIP HELPER");
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        if (KillcamCanvas.Instance?.MapWelcomeCameraTransform is { } welcome)
            _camera.Transform.SetPose(welcome.Position, welcome.Rotation);
        // Only a menu that is open now is noted, so one that the player had closed stays closed
        // after the spawn.
        if (PauseMenuCanvas.Instance is { IsActive: true } pause)
        {
            _pauseMenuWasOn = true;
            pause.SetCanvasActive(false);
        }
        if (OptionsCanvas.Instance is { IsActive: true } options)
        {
            _optionsWasOn = true;
            options.SetCanvasActive(false);
        }
    }
}
