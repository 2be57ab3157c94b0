/*
 * Moves the local player to the opposite team at half time and clears what belonged to the old
 * side. On start it turns the controls off, changes the team locally and through the network
 * manager, destroys the player's objects and frees the spawn points. After a one-second pause it
 * moves on to TargetState, and stopping takes the toast down.
 */
namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Half time, first step: each client takes its own player off the map and over to the other side.</summary>
public sealed class GameModeAIClearState : AbstractGameModeState
{
    private const float Pause = 1;
    private GameModeDataInformationData? _teamFlipInfo;
    /// <summary>
    /// Must be set before the pause ends, since the move reads it then and not when the state
    /// starts.
    /// </summary>
    private AbstractGameModeState _targetState = null!;
    private Component? _teamFlipInfoInstance;

    public GameModeDataInformationData? TeamFlipInfo
    {
        get => _teamFlipInfo;
        set => _teamFlipInfo = value;
    }

    public AbstractGameModeState TargetState
    {
        get => _targetState;
        set => _targetState = value;
    }

    protected override void OnStateStart()
    {
        GameConfig.ControlsActive.Value = false;
        var local = RunningMatch.LocalPlayer;
        // A player on any team but blue goes to blue.
        var side = local.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
        local.ChangeTeam(side, resetData: true);
        FenwickNetworkManager.Instance.ChangeTeamAndClearObjects(side, local.EquippedCharacterItem!);
        CharacterInstantiateSettings.Instance.DestroyPlayerObjects(local.PlayerId);
        KillcamCanvas.Instance?.ChangeActivityOfAllCameras(false);
        KillcamCanvas.Instance?.SetCanvasActive(false);
        Mode.GameModeSpawnSettings.ClearAssignedSpawnPoints();
        // Under the map, so that it goes with it if the player leaves now.
        Template.Under(SpawnPointsHolder.Instance.Transform, TeamFlipHelperMono.Build);
        ScoreBoardCanvasTeamBased.Instance?.SetCanvasActive(true);
        ChatCanvas.Instance?.SetCanvasActive(false);
        // Like the disabled controls, this outlasts the state, as OnStateStop only deals with the
        // toast.
        GameConfig.AIBalanceLock = true;
        Routine.After(Pause, () => MoveToTargetState(_targetState), owner: this);
        _teamFlipInfoInstance = ShowToast(_teamFlipInfo);
        SoundSettings.Instance?.PlaySound(AudioComponent.Of("match/side-change"));
    }

    protected override void OnStateStop()
    {
        TakeDownToast(_teamFlipInfoInstance, _teamFlipInfo);
        _teamFlipInfoInstance = null;
    }
}
