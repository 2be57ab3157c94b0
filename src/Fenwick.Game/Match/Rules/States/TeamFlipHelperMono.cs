namespace Fenwick.Game.Match.Rules.States;

/// <summary>Shows the map from its welcome camera during a change of sides, until the local player is back.</summary>
public sealed class TeamFlipHelperMono : Component
{
    private const float AbovePlayerCamera = 10;

    private InGameCanvasBase? _hiddenMenu;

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
        _hiddenMenu =
            OptionsCanvas.Instance is { IsActive: true } options ? options
            : PauseMenuCanvas.Instance is { IsActive: true } pause ? pause
            : null;
        _hiddenMenu?.SetCanvasActive(false);
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;
        Object.Destroy();
        ScoreBoardCanvasTeamBased.Instance?.SetCanvasActive(false);
        _hiddenMenu?.SetCanvasActive(true);
    }
}
