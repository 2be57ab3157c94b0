namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Every player of the match who can be aimed at, in one list and by team.</summary>
public sealed class AimAssistInGameSettings : Component
{
    public static AimAssistInGameSettings? Instance
    {
        get => field.Exists() ? field : null;
        set;
    }

    public readonly List<AimAssistTarget> AimAssistTargets = [];
    private bool _isAimAssistTargetDicInitialized;
    private Dictionary<PlayerTeam, List<AimAssistTarget>> _aimAssistTargetsDic = [];

    /// <summary>Made on first use, with a list for each side.</summary>
    public Dictionary<PlayerTeam, List<AimAssistTarget>> AimAssistTargetsDic
    {
        get
        {
            if (!_isAimAssistTargetDicInitialized)
                (_aimAssistTargetsDic, _isAimAssistTargetDicInitialized) = (
                    new() { [PlayerTeam.RedTeam] = [], [PlayerTeam.BlueTeam] = [] },
                    true
                );
            return _aimAssistTargetsDic;
        }
    }

    public AimAssistTarget? FindAimAssistTarget(int playerId)
    {
        foreach (var target in AimAssistTargets)
            if (target.PlayerID == playerId)
                return target;
        return null;
    }

    internal void Register(AimAssistTarget target, PlayerTeam team)
    {
        Unregister(target);
        AimAssistTargets.Add(target);
        AimAssistTargetsDic.GetValueOrDefault(team)?.Add(target);
    }

    internal bool Unregister(AimAssistTarget target)
    {
        // Every side's list, not only the one it is listed under now: a player who changed sides since he was listed
        // would otherwise be counted on both.
        foreach (var team in AimAssistTargetsDic.Values)
            team.Remove(target);
        return AimAssistTargets.Remove(target);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        EventManager
            .Subscribe<EventIlvulnerability>(change =>
            {
                foreach (var target in AimAssistTargets.FindAll(target => target.PlayerID == change.PlayerId))
                    target.Stats?.IlvulOn = change.IsOn;
            })
            .AddTo(this);
    }
}
