/*
 * Keeps health, armour and spawn protection, and decides whether the player lives, which depends
 * on the sum of health and armour. DecreaseHealth sends a hit to HitArmor while armour is left and
 * to HitHealth otherwise; each may restore a share once after the first hit survived. The Increase
 * methods cap at the maximum and do nothing for the dead, so only ResetHealth or a direct
 * assignment brings a player back. The maxima are computed on each read from gear and modifiers.
 */
namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStats
{
    private const float HealthWithoutCharacter = 1000;
    private const float ArmorShareOfHit = 0.9f;
    private const int HealthRestoreWeaponId = 57;
    private const int ArmorRestoreWeaponId = 63;
    private const float RestoreEffectSeconds = 1;

    /// <summary>
    /// Zero means no override, so assigning 0 to MaxHealth returns to the computed value.
    /// </summary>
    private float _overridedMaxHealth;
    private int _maxArmor = ArmorWithoutPieces;
    private float _lastTimeDamageTaken;
    private float _health,
        _armor;
    private bool _ilvulOn;

    public float Health
    {
        get => _health;
        set => _health = value;
    }

    public float Armor
    {
        get => _armor;
        set => _armor = value;
    }
    public bool FirstDamageTakenHealth { get; private set; }
    public bool FirstDamageTakenArmor { get; private set; }
    public float LastHealthDecreaseAmount { get; private set; }

    /// <summary>True from the kill message to the next spawn message. Both notify, even if nothing changed.</summary>
    public ReactiveProperty<bool> IsDeadCompleted { get; } = new();
    public Subject<Unit> OnIlvulChange { get; } = new();
    public float IlvulOnStartTime { get; private set; }

    /// <summary>Spawn protection.</summary>
    public bool IlvulOn
    {
        get => _ilvulOn;
        set
        {
            // Switching on again restarts the protection time even when it is already on, but
            // subscribers hear only of a real change.
            if (value)
                IlvulOnStartTime = Clock.Time;
            if (_ilvulOn == value)
                return;
            _ilvulOn = value;
            OnIlvulChange.OnNext(Unit.Default);
        }
    }

    /// <summary>
    /// Counts from the last start whether or not protection is on, and goes negative once the time
    /// has run out.
    /// </summary>
    public float RemainingIlvulTime =>
        RunningMatch.Mode.GameModeSpawnSettings.InvulnerabilityTime - (Clock.Time - IlvulOnStartTime);

    /// <summary>In a private room no bot takes a leaver's place, so he counts as dead.</summary>
    public bool IsDead => (Disabled && RunningMatch.IsPrivateRoom) || HealthAndArmor <= 0;

    public float MaxHealth
    {
        get
        {
            // An override is used as it is, without any modifier.
            if (_overridedMaxHealth != 0)
                return _overridedMaxHealth;
            // The clan factor comes after the rounding, so the result can be fractional: 105 with
            // a factor of 1.1 gives 115.5, and ResetHealth then fills 116.
            return EquippedCharacterItem is { } character
                ? MathF.Ceiling(character.LevelData.CharacterHealthStat.Value * HealthModifier)
                    * _healthModifierClanFromPerks
                : HealthWithoutCharacter;
        }
        set => _overridedMaxHealth = value;
    }

    /// <summary>Setting it gives the capacity before modifiers.</summary>
    public int MaxArmor
    {
        get => (int)MathF.Ceiling(_healthModifierClanFromPerks * HealthModifier * _maxArmor);
        set => _maxArmor = value;
    }

    public float HealthAndArmor => Health + Armor;
    public float MaxHealthAndArmor => MaxHealth + MaxArmor;
    public float HealthAmount => Fraction(Health, MaxHealth);
    public float ArmorAmount => Fraction(Armor, MaxArmor);
    public float HealthAndArmorAmount => Fraction(HealthAndArmor, MaxHealthAndArmor);

    public void ResetHealth()
    {
        Health = MathF.Ceiling(MaxHealth);
        Armor = MaxArmor;
        // Makes both first-damage restores available again.
        FirstDamageTakenHealth = FirstDamageTakenArmor = false;
    }

    public void DecreaseHealth(float amount)
    {
        LastHealthDecreaseAmount = amount;
        // Health regeneration waits for its cooldown from this moment.
        _lastTimeDamageTaken = Clock.Time;
        if (Armor > 0)
            HitArmor(amount);
        else
            HitHealth(amount);
    }

    public void IncreaseHealth(float amount)
    {
        if (!IsDead)
            Health = MathF.Min(Health + amount, MaxHealth);
    }

    public void IncreaseArmor(float amount)
    {
        // The fraction is cut off, so a gain of 0.8 adds nothing; callers with small slices must
        // round up first.
        if (!IsDead)
            Armor = MathF.Min(Armor + (int)amount, MaxArmor);
    }

    /// <summary>Fills health first; what is left over goes to armour.</summary>
    public void IncreaseHealthAndArmor(float amount)
    {
        if (IsDead)
            return;
        var maxHealth = MaxHealth;
        if (Health < maxHealth)
        {
            var raised = Health + amount;
            Health = MathF.Min(raised, maxHealth);
            // Health of 90 out of 100 healed by 25 rises to 100 and leaves 15 for armour. When
            // health doesn't fill up, nothing is left.
            amount = raised - Health;
        }
        if (Armor < MaxArmor)
            Armor = MathF.Min(Armor + amount, MaxArmor);
    }

    /// <summary>Rounds both up to whole numbers, after healing has left fractions.</summary>
    public void FloorHealthAndArmor() => (Health, Armor) = (MathF.Ceiling(Health), MathF.Ceiling(Armor));

    public void ChangeArmorAndHealth(float value) => Health = Armor = value;

    /// <summary>
    /// An empty capacity yields 0 instead of a division by zero.
    /// </summary>
    private static float Fraction(float value, float whole) => whole == 0 ? 0 : value / whole;

    private void HitArmor(float amount)
    {
        // Health may sink below zero here: a player lives for as long as the sum is positive.
        var share = MathF.Floor(amount * ArmorShareOfHit);
        // A hit of 25 takes 22 from armour and 3 from health.
        Health -= MathF.Max(amount - share, 0);
        Armor -= share;
        // Damage beyond the armour passes to health. With 10 armour and 100 health, that hit
        // leaves armour at -12 and health at 97, which becomes 0 and 85.
        if (Armor < 0)
            (Health, Armor) = (MathF.Max(Health + Armor, 0), 0);
        // A deadly hit returns before the flag is set, so it neither restores anything nor uses up
        // the restore.
        if (FirstDamageTakenArmor || IsDead)
            return;
        FirstDamageTakenArmor = true;
        // A neutral factor of 1 gives 0 and ends here; 1.25 with a capacity of 80 restores 20.
        var restore = (GetClanSkillValueModifier(ClanSkillsTypes.health_first_damage_restore_armor) - 1) * MaxArmor;
        if (restore <= 0)
            return;
        IncreaseArmor(restore);
        AnnounceRestore(restore, ArmorRestoreWeaponId);
    }

    private void HitHealth(float amount)
    {
        Health = MathF.Max(Health - amount, 0);
        if (FirstDamageTakenHealth || IsDead)
            return;
        FirstDamageTakenHealth = true;
        var restore = (GetClanSkillValueModifier(ClanSkillsTypes.health_first_damage_restore) - 1) * MaxHealth;
        if (restore <= 0)
            return;
        IncreaseHealth(restore);
        AnnounceRestore(restore, HealthRestoreWeaponId);
    }

    private void AnnounceRestore(float amount, int weaponId)
    {
        var item = InventorySettings.Instance.GetWeapon(weaponId)?.PlayerItem;
        EventManager.Send(EventPlayerHeal.Create(PlayerId, amount, item));
        // Runs under the effects tag, so ClearActiveEffects also cancels this pending end.
        Routine.After(RestoreEffectSeconds, () => AnnounceHealEnd(item, isHealerSelf: true), ActiveEffectsCoroutineTag);
    }
}
