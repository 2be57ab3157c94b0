namespace Fenwick.Game.Match.Player.Model;

// Timed effects run on every client, each for its own copy of the player.
public sealed partial class PlayerStats
{
    private float _flashEndTime;
    private RoutineHandle _flashRoutine;

    public string ActiveEffectsCoroutineTag => field ??= $"{PlayerId}ACTIVE_EFFECT_COROUTINE";
    public ReactiveProperty<bool> IsSmokeActive { get; } = new();
    public ReactiveProperty<bool> IsFlashActive { get; } = new();
    public Color SmokeEffectColor { get; set; } = Color.White;
    public Color FlashEffectColor { get; private set; } = Color.White;

    /// <summary>When each weapon's first-shot boost last applied, by weapon id.</summary>
    public Dictionary<int, float> FirstShootBoostWeaponAbilityAppliedTime { get; } = [];

    // Named by the player's id rather than his name: two players may share a name, and clearing one's effects must
    // not end the other's regeneration.
    private string PassiveSkillTag => field ??= $"{PlayerId}PASSIVE_SKILL";

    public void ApplyPassiveSkills() => ApplyHealthRegen();

    public void ApplyHealthRegen()
    {
        if (Character?.CharacterHealthRegenStat is { Value: > 0 } regeneration)
            Routine.Start(Regenerate(regeneration), PassiveSkillTag);
    }

    /// <summary>Blinds the player, unless he is already blinded for at least as long.</summary>
    public void ActiveFlash(float duration, Color color)
    {
        if (_flashEndTime >= Clock.Time + duration)
            return;
        _flashEndTime = Clock.Time + duration;
        _flashRoutine.Stop();
        FlashEffectColor = color;
        IsFlashActive.Value = true;
        // The glare holds for whole seconds, then takes as long again to fade.
        _flashRoutine = Routine.After(MathF.Ceiling(duration) + duration, () => IsFlashActive.Value = false);
    }

    public void DeactiveFlash()
    {
        _flashRoutine.Stop();
        _flashEndTime = 0;
        IsFlashActive.Value = false;
    }

    /// <summary>Ends every timed effect of this player: at death, at a spawn, and when the match is left.</summary>
    public void ClearActiveEffects()
    {
        try
        {
            DeactiveFlash();
            IsSmokeActive.Value = false;
            EndBoosts();
            if (_lastUsedMedkit is { } medkit)
            {
                // The medkit's own end never comes once its routine is stopped, so its effect is ended here.
                StopHealingEffect();
                AnnounceHealEnd(medkit, isHealerSelf: true);
                foreach (var member in _healingTeamMembers)
                {
                    member.FloorHealthAndArmor();
                    member.StopHealingEffect();
                    member.AnnounceHealEnd(medkit, isHealerSelf: true);
                }
                _healingTeamMembers.Clear();
            }
            Routine.Stop(ActiveEffectsCoroutineTag);
            Routine.Stop(PassiveSkillTag);
        }
        catch (Exception failure)
        {
            // A view that fails on one of the end events must not keep the player's effects running.
            CrashlyticsEventSettings.LogException(failure);
            Routine.Stop(ActiveEffectsCoroutineTag);
            Routine.Stop(PassiveSkillTag);
        }
    }

    private IEnumerable<Wait> Regenerate(CharacterHealthRegenStats regeneration)
    {
        var heal = MathF.Round(regeneration.Value * MaxHealth * 0.01f);
        while (!IsDead)
        {
            var heals = Clock.Time >= _lastTimeDamageTaken + regeneration.Cooldown && Health < MaxHealth;
            if (heals)
            {
                IncreaseHealth(heal);
                EventManager.Send(EventPlayerHeal.Create(PlayerId, heal, weapon: null, showEffect: false));
            }
            MarkRegeneration(regeneration, heals);
            yield return Wait.Seconds(1 / regeneration.TickRate);
        }
        MarkRegeneration(regeneration, false);
    }

    // Characters of one kind share their level's stat, and the skill panel speaks only for the local
    // character: the others mark it without the announcement.
    private void MarkRegeneration(CharacterHealthRegenStats regeneration, bool heals)
    {
        if (IsLocal)
            regeneration.SetActive(heals);
        else
            regeneration.IsActive = heals;
    }

    private void VampireKillHeal(PlayerStats victim)
    {
        var factor = GetClanSkillValueModifier(ClanSkillsTypes.health_vampire_kill);
        if (IsDead || factor <= 1 || (HealthAmount >= 1 && ArmorAmount >= 1))
            return;
        IncreaseHealthAndArmor((factor - 1) * MaxHealthAndArmor);
        EventManager.Send(EventPlayerHealVampire.Create(this, victim));
    }
}
