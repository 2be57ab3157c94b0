namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Rewards the local player's kills and assists with badges, one after the other.</summary>
public sealed partial class BadgeCanvas : InGameCanvasBase
{
    private const int BombId = 21,
        CriticalHealing = 650,
        DominationStep = 3;
    private const float CriticalDamageShare = 0.6f,
        KillDelay = 0.1f;

    private readonly Queue<KillBadge> _badgeQuenue = [];
    private KillBadge _headShot = null!,
        _firstBlood = null!,
        _assist = null!,
        _criticalAssist = null!,
        _domination = null!,
        _grenadeKill = null!,
        _suicide = null!,
        _capturedPoint = null!;
    private KillBadge[] _streak = [];
    private bool _processing,
        _isFirstBlood = true;
    private int _killCount;
    private float _remainingDelay;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Handle<EventPlayerKilled>(killed => OnKill(killed.PlayerKillData));
        Handle<EventPointOwnerChanged>(change =>
        {
            if (change.Captors.Any(player => player.IsLocal))
                _badgeQuenue.Enqueue(_capturedPoint);
        });
    }

    protected override void OnUpdate()
    {
        if (_remainingDelay > 0)
            _remainingDelay -= Clock.Delta;
        else if (!_processing && _badgeQuenue.TryDequeue(out var badge))
        {
            _processing = true;
            badge.StartBadge(() => _processing = false);
        }
    }

    private void OnKill(PlayerKilldData kill)
    {
        if (
            kill.WeaponId == BombId
            || RunningMatch.Mode is { CurrentGameModeState: GameModeWarmupState } mode
                && mode.Id == GameModeIdConverting.Defuse
        )
            return;
        bool killed = IsLocal(kill.KillerID),
            died = IsLocal(kill.VictimID);
        if (_isFirstBlood && killed && !died)
            _badgeQuenue.Enqueue(_firstBlood);
        _isFirstBlood = false;
        if (killed && died)
        {
            _killCount = 0;
            _badgeQuenue.Enqueue(_suicide);
        }
        if (died)
            return;
        if (killed)
            RewardKill(kill);
        else
            RewardAssist(kill);
        if (_badgeQuenue.Count > 0)
            _remainingDelay = KillDelay;
    }

    private void RewardKill(PlayerKilldData kill)
    {
        if (kill.IsHeadShot)
            _badgeQuenue.Enqueue(_headShot);
        if (++_killCount <= _streak.Length)
            _badgeQuenue.Enqueue(_streak[_killCount - 1]);
        else if (_killCount % DominationStep == 0)
            _badgeQuenue.Enqueue(_domination);
        if (kill.Weapon?.WeaponData.WeaponType == WeaponTypes.Grenade)
            _badgeQuenue.Enqueue(_grenadeKill);
    }

    private void RewardAssist(PlayerKilldData kill)
    {
        if (
            LocalPlayer is not { PlayerId: var me }
            || PlayerStatManager.Instance.TryFind(kill.VictimID) is not { } victim
            || PlayerStatManager.Instance.TryFind(kill.KillerID) is not { } killer
        )
            return;
        if (victim.GetDamageAssistPlayer(kill.KillerID) == me)
            _badgeQuenue.Enqueue(
                victim.GetTakenDamage(me) >= CriticalDamageShare * victim.MaxHealthAndArmor ? _criticalAssist : _assist
            );
        else if (killer.GetHealingAssistPlayer() == me)
            _badgeQuenue.Enqueue(killer.GetTakenHealing(me) >= CriticalHealing ? _criticalAssist : _assist);
    }
}
