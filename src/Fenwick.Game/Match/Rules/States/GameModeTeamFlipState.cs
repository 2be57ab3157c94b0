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
        var botCount = AIInstantiateManager.Instance?.AIStatsList.Count ?? 0;
        yield return Wait.Seconds(1);
        if (botCount > 0)
        {
            while (!RunningMatch.IsMaster && AIManager.Instance?.AIList.Count < botCount)
                yield return Wait.Seconds(1);
            AIInstantiateManager.Instance?.InstantiateAISAfterTeamFlip();
            yield return Wait.Seconds(1);
        }
        MoveToTargetState(TargetState);
    }
}
