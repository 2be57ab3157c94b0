namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Rewards the local player's kills and assists with badges, one after the other.</summary>
public sealed partial class BadgeCanvas : InGameCanvasBase
{
    private const int BombId = 21,
        CriticalHealing = 650,
        DominationStep = 3;
    private const float CriticalDamageShare = 0.6f,
        KillDelay = 0.1f;

    /// <summary>A badge's glow, rims, icon and word.</summary>
    private const int GraphicsOfABadge = 5;

    private readonly Queue<KillBadge> _badgeQuenue = [];
    private KillBadge _headShot = null!,
        _firstBlood = null!,
        _assist = null!,
        _criticalAssist = null!,
        _domination = null!,
        _grenadeKill = null!,
        _suicide = null!,
        _capturedPoint = null!;
    private KillBadge _kill = null!,
        _secondKill = null!,
        _thirdKill = null!,
        _fourthKill = null!,
        _fifthKill = null!;
    private bool _processing,
        _isFirstBlood = true;
    private int _killCount;
    private float _remainingDelay;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Routine.Start(PaintBadgesAhead(), owner: Object);
        Handle<EventPlayerKilled>(killed => OnKill(killed.PlayerKillData));
        Handle<EventPointOwnerChanged>(change =>
        {
            if (change.Captors.Any(player => player.IsLocal))
                _badgeQuenue.Enqueue(_capturedPoint);
        });
    }

    /// <summary>
    /// A badge shown for the first time rasterises its pictures and its word in the middle of a fight, twice over: at
    /// the detail of the first frames of its stamp and at that of its rest. What a fight paints stays as garbage until
    /// the life ends, so the badges are painted ahead at both while the map's loading screen still covers the match, a
    /// badge a frame.
    /// </summary>
    private IEnumerable<Wait> PaintBadgesAhead()
    {
        foreach (var badge in Object.GetAllInChildren<KillBadge>(includeInactive: true))
        foreach (var zoom in (float[])[KillBadge.StampScale, 1])
            yield return Wait.For(InterfacePainter.PaintAhead(badge.Rect, GraphicsOfABadge, zoom));
    }

    /// <summary>The badge that played has ended, and the next may start.</summary>
    public void OnBadgeEnd() => _processing = false;

    public void DisactivateAllCanvases()
    {
        foreach (
            var badge in (KillBadge[])
                [
                    _headShot,
                    _firstBlood,
                    _secondKill,
                    _thirdKill,
                    _fourthKill,
                    _fifthKill,
                    _assist,
                    _criticalAssist,
                    _kill,
                    _domination,
                ]
        )
            badge.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_remainingDelay > 0)
            _remainingDelay -= Clock.Delta;
        else if (!_processing && _badgeQuenue.TryDequeue(out var badge))
        {
            _processing = true;
            badge.StartBadge(OnBadgeEnd);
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
        var streak = ++_killCount switch
        {
            1 => _kill,
            2 => _secondKill,
            3 => _thirdKill,
            4 => _fourthKill,
            5 => _fifthKill,
            _ when _killCount % DominationStep == 0 => _domination,
            _ => null,
        };
        if (streak is not null)
            _badgeQuenue.Enqueue(streak);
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
