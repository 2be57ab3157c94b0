/*
 * Runs medkits, which either boost the player or heal him and, in team modes, his team mates in
 * range. UseMedkit starts ApplyMedkit as a routine; it waits for Boost or Heal to finish, then
 * ends the effect for the members still being healed and for the user. Heal works frame by frame
 * and hands area heals to HealTeam, which keeps the member list current. ClearActiveEffects can
 * stop the routine midway and uses the same list and last medkit to do the ending itself.
 */
namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStats
{
    /// <summary>
    /// Players the running area heal reached in its latest frame, the user included.
    /// </summary>
    private readonly List<PlayerStats> _healingTeamMembers = [];
    private PlayerWeaponItem? _lastUsedMedkit;

    /// <summary>
    /// Switched on for whoever uses a medkit, but for a team mate in an area heal only when he is
    /// the local player.
    /// </summary>
    public ReactiveProperty<bool> IsLocalPlayerHealingEffectActive { get; } = new();

    public void UseMedkit(PlayerWeaponItem medkit)
    {
        // Stored before the routine starts, so that ClearActiveEffects knows which medkit to end.
        _lastUsedMedkit = medkit;
        Routine.Start(ApplyMedkit(medkit), ActiveEffectsCoroutineTag);
    }

    /// <summary>Whether a team mate stands within range.</summary>
    public bool IsPlayerInRange(PlayerStats target, float range) =>
        target.PlayerTeamValue == PlayerTeamValue
        && FenwickNetworkManager.Instance is { } network
        && network.GetTransform(PlayerId) is { } here
        && network.GetTransform(target.PlayerId) is { } there
        && Vector3.Distance(here.Position, there.Position) <= range;

    private IEnumerable<Wait> ApplyMedkit(PlayerWeaponItem medkit)
    {
        var kind = medkit.WeaponData.HasAlternativeDamageType
            ? medkit.AlternativeDamageType
            : medkit.WeaponData.DamageType;
        var duration = medkit.LevelData.DurationWithModifiers(this, kind);
        SetHealingEffect(true);
        _healingTeamMembers.Clear();
        switch (kind)
        {
            case DamageTypes.DamageBoost
            or DamageTypes.SpeedBoost
            or DamageTypes.DamageReduction
            or DamageTypes.RageBoost:
                yield return Wait.For(Boost(medkit, kind, duration));
                break;
            case DamageTypes.Heal
            or DamageTypes.HealAndArmorRestore
            or DamageTypes.InstantHeal
            or DamageTypes.AreaHealAndArmor
            or DamageTypes.HealAndArmorRestorePercentage:
                yield return Wait.For(Heal(medkit, kind, duration));
                break;
        }
        // Reached after a death too, since Heal only leaves its own loop; a kind in neither group
        // comes straight here.
        foreach (var member in _healingTeamMembers)
            member.EndAreaHeal(medkit);
        _healingTeamMembers.Clear();
        StopHealingEffect();
        AnnounceHealEnd(medkit, isHealerSelf: true);
        FloorHealthAndArmor();
    }

    private IEnumerable<Wait> Boost(PlayerWeaponItem medkit, DamageTypes kind, float duration)
    {
        var level = medkit.LevelData;
        var rage = kind == DamageTypes.RageBoost;
        var (speed, protection, damage) = (
            rage || kind == DamageTypes.SpeedBoost,
            rage || kind == DamageTypes.DamageReduction,
            rage || kind == DamageTypes.DamageBoost
        );
        // The event carries one factor only; for a rage boost that is the damage factor, which is
        // set last.
        var announced = 1f;
        if (speed)
            announced = _speedModifierFromMedkit = Percent(level.SpeedIncreaseStat);
        // A reduction of 25 percent gives 0.75, and a missing stat gives the neutral 1.
        if (protection)
            announced = _takenDamageModifierFromMedkit = 1 - (level.DamageReductionStat?.Value ?? 0) / 100;
        if (damage)
            announced = _damageModifierFromMedkit = Percent(level.DamageBoostStat);
        // Raised only by rage and left as it was by other boosts; while it is on, SpeedModifier
        // ignores the gas mine's slowdown.
        ImmunueToMovementSpeedDecrease |= rage;
        EventManager.Send(EventPlayerHeal.Create(PlayerId, announced, medkit));
        yield return Wait.Seconds(duration);
        // Another boost may be running beside this one.
        if (speed)
            _speedModifierFromMedkit = 1;
        if (protection)
            _takenDamageModifierFromMedkit = 1;
        if (damage)
            _damageModifierFromMedkit = 1;
        ImmunueToMovementSpeedDecrease &= !rage;
    }

    private IEnumerable<Wait> Heal(PlayerWeaponItem medkit, DamageTypes kind, float duration)
    {
        var (healthLeft, armorLeft) = (medkit.LevelData.RestoreWithModifiers(this), 0f);
        if (kind == DamageTypes.HealAndArmorRestorePercentage)
        {
            // With a clan factor of 1.2 and 50 percent the share is 0.6, so 1000 health and 50
            // armour as maxima give 600 and 30 to restore.
            var share =
                GetClanSkillValueModifier(ClanSkillsTypes.health_medkit_increase)
                * (medkit.LevelData.RestorePercentageStat?.Value ?? 0)
                / 100;
            (healthLeft, armorLeft) = (share * MaxHealth, share * MaxArmor);
        }
        // Amounts per second. The duration must be positive, or the loop below never runs and
        // nothing is healed.
        var (healthRate, armorRate) = (healthLeft / duration, armorLeft / duration);
        for (var remaining = duration; remaining > 0; )
        {
            remaining -= Clock.Delta;
            // Capped by what is left, so a long last frame can't heal more than the total.
            var health = MathF.Min(healthRate * Clock.Delta, healthLeft);
            // Rounded up because IncreaseArmor drops fractions. At 6 per second and frames of 0.02
            // seconds a slice of 0.12 becomes 1, so 30 armour is restored in 30 frames, well
            // before the duration ends.
            var armor = MathF.Min(MathF.Ceiling(armorRate * Clock.Delta), armorLeft);
            healthLeft -= health;
            armorLeft -= armor;
            // Outside team modes an area heal falls through and heals only the user.
            if (kind == DamageTypes.AreaHealAndArmor && RunningMatch.Mode.IsTeamGame)
                HealTeam(medkit, health, healthRate);
            else
            {
                // These kinds keep health and armour apart; the others let surplus health spill
                // into armour.
                if (kind is DamageTypes.Heal or DamageTypes.HealAndArmorRestorePercentage)
                {
                    IncreaseHealth(health);
                    IncreaseArmor(armor);
                }
                else
                    IncreaseHealthAndArmor(health);
                EventManager.Send(EventPlayerHeal.Create(PlayerId, healthRate, medkit));
            }
            yield return Wait.Frame;
            if (IsDead)
            {
                // Being dead can still leave one value negative or a remainder in a private room,
                // so both are set to zero.
                ChangeArmorAndHealth(0);
                yield break;
            }
        }
    }

    /// <summary>One frame of an area heal, which reaches the user as it does his team mates.</summary>
    private void HealTeam(PlayerWeaponItem medkit, float amount, float rate)
    {
        var range = medkit.RangeWithModifiersAndAttachments(this);
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
        {
            // The range test also rejects other teams. It accepts the user himself, who is at
            // distance zero.
            if (player.IsDead || !IsPlayerInRange(player, range))
            {
                // Removal succeeds only for someone who was being healed, so his end is announced
                // once and not on each later frame.
                if (_healingTeamMembers.Remove(player))
                    player.EndAreaHeal(medkit);
                continue;
            }
            player.IncreaseHealthAndArmor(amount);
            if (player.IsLocal)
                player.SetHealingEffect(true);
            if (!_healingTeamMembers.Contains(player))
                _healingTeamMembers.Add(player);
            EventManager.Send(EventPlayerHeal.Create(player.PlayerId, rate, medkit, isHealerSelf: player == this));
            // Credits the healer for a later assist; SaveTakenHealing ignores the user's own
            // healing.
            player.SaveTakenHealing(PlayerId, (int)rate);
        }
    }

    /// <summary>
    /// Called on the healed player, not the healer. A dead one is set to zero, because rounding up
    /// could leave him a remainder.
    /// </summary>
    private void EndAreaHeal(PlayerWeaponItem medkit)
    {
        AnnounceHealEnd(medkit, isHealerSelf: false);
        if (IsDead)
            ChangeArmorAndHealth(0);
        else
            FloorHealthAndArmor();
        StopHealingEffect();
    }

    /// <summary>
    /// Needed when the routine is stopped, since Boost then never reaches its own resets.
    /// </summary>
    private void EndBoosts()
    {
        _damageModifierFromMedkit = _speedModifierFromMedkit = _takenDamageModifierFromMedkit = 1;
        ImmunueToMovementSpeedDecrease = false;
    }

    private void SetHealingEffect(bool active)
    {
        IsLocalPlayerHealingEffectActive.Value = active;
        EventManager.Send(EventLocalPlayerHealingEffect.Create(this, active));
    }

    private void StopHealingEffect()
    {
        // Sends the event only if the effect was on, so ending a player twice is announced once to
        // the effect's listeners.
        if (IsLocalPlayerHealingEffectActive.Value)
            SetHealingEffect(false);
    }

    private void AnnounceHealEnd(PlayerWeaponItem? item, bool isHealerSelf) =>
        EventManager.Send(EventPlayerHealEnd.Create(PlayerId, item, isHealerSelf));
}
