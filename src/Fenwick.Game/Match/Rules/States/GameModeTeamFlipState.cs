namespace Fenwick.Game.Match.Rules.States;

/// <summary>Half time: the round scores change sides, and the bots with them.</summary>
public sealed class GameModeTeamFlipState : AbstractGameModeState
{
    private Component? _teamFlipInfoInstance;

    public AbstractGameModeState TargetState { get; set; } = null!;
    public GameModeDataInformationData? TeamFlipInfo { get; set; }
    public bool TeamFlipOccured { get; set; }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        TeamFlipOccured = false;
    }

    protected override void OnStateStart()
    {
        MessageBroker.Publish(this);
        Run(TeamFlipProcessing());
        _teamFlipInfoInstance = ShowToast(TeamFlipInfo);
        SoundSettings.Instance?.PlaySound(SoundSettings.Instance.SceneChangeHelperSoundStopper);
    }

    protected override void OnStateStop()
    {
        if (_teamFlipInfoInstance.Exists())
            _teamFlipInfoInstance.Object.Destroy();
    }

    private IEnumerable<Wait> TeamFlipProcessing()
    {
        GameConfig.ControlsActive.Value = false;
        TeamFlipOccured = true;
        yield return Wait.Seconds(1);
        // TODO(Match/Bots): when AIInstantiateManager had aiStatList entries at the start, wait in seconds until this is the master or AIManager.AIList holds that many, then InstantiateAISAfterTeamFlip and wait one more second.
        MoveToTargetState(TargetState);
    }
}
