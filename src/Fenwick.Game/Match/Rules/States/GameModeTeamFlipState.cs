/*
 * Switches off the controls, has the bots made again if there are any, and then goes to
 * TargetState rather than to the next index. All of it runs in the routine that OnStateStart
 * launches, while the toast shown beside it stays up until the state stops. TeamFlipOccured keeps
 * its value after the state and is reset when a match starts.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>Half time: the round scores change sides, and the bots with them.</summary>
public sealed class GameModeTeamFlipState : AbstractGameModeState
{
    private AbstractGameModeState _targetState = null!;
    private GameModeDataInformationData? _teamFlipInfo;
    private Component? _teamFlipInfoInstance;

    public AbstractGameModeState TargetState
    {
        get => _targetState;
        set => _targetState = value;
    }

    public GameModeDataInformationData? TeamFlipInfo
    {
        get => _teamFlipInfo;
        set => _teamFlipInfo = value;
    }

    public bool TeamFlipOccured { get; set; }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        TeamFlipOccured = false;
    }

    public IEnumerable<Wait> TeamFlipProcessing()
    {
        var needed = AIInstantiateManager.Instance?.AIStatsList.Count ?? 0;
        GameConfig.ControlsActive.Value = false;
        TeamFlipOccured = true;
        yield return Wait.Seconds(1);
        if (needed > 0)
        {
            // The master skips this wait. Another client with 6 bots counted and 4 listed looks
            // again each second; without an AIManager the comparison with null is false and the
            // wait ends.
            while (!RunningMatch.IsMaster && AIManager.Instance?.AIList.Count < needed)
                yield return Wait.Seconds(1);
            AIInstantiateManager.Instance?.InstantiateAISAfterTeamFlip();
            yield return Wait.Seconds(1);
        }
        MoveToTargetState(_targetState);
    }

    protected override void OnStateStart()
    {
        MessageBroker.Publish(this);
        Run(TeamFlipProcessing());
        _teamFlipInfoInstance = ShowToast(_teamFlipInfo);
        SoundSettings.Instance?.PlaySound(SoundSettings.Instance.SceneChangeHelperSoundStopper);
    }

    protected override void OnStateStop()
    {
        TakeDownToast(_teamFlipInfoInstance, _teamFlipInfo);
        _teamFlipInfoInstance = null;
    }
}
