namespace Fenwick.Game.Match.Rules.States;

/// <summary>Shows the map from its welcome camera during a change of sides, until the local player is back.</summary>
public sealed class TeamFlipHelperMono : Component
{
    private const float AbovePlayerCamera = 10;

    public static TeamFlipHelperMono Build() =>
        Template.Of<TeamFlipHelperMono>(helper =>
            helper.Object.Add<Camera>(camera => camera.Depth = AbovePlayerCamera)
        );

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        if (Stage.FindWithTag(MapScene.WelcomeCameraTag) is { } welcome)
            Transform.SetPose(welcome.Transform.Position, welcome.Transform.Rotation);
        ChatCanvas.Instance?.Hide();
        // TODO(Match/Hud): hide PauseMenuCanvas and OptionsCanvas, remembering which was open.
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;
        Object.Destroy();
        ScoreBoardCanvasTeamBased.Instance?.SetCanvasActive(false);
        // TODO(Match/Hud): show again what was hidden at the start.
    }
}
