namespace Fenwick.Game.Data.Stats;

/// <summary>The percentage of full health that a character gets back at each tick out of combat.</summary>
public sealed class CharacterHealthRegenStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterHealthRegenStats(float value, float tickRate, float cooldown)
    {
        Value = value;
        (TickRate, Cooldown) = (tickRate, cooldown);
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/HealthRegenStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;

    /// <summary>Ticks a second.</summary>
    public float TickRate { get; }

    /// <summary>Seconds without damage before healing starts.</summary>
    public float Cooldown { get; }

    /// <summary>Whether the last tick healed.</summary>
    public bool IsActive { get; set; }

    public void SetActive(bool value)
    {
        IsActive = value;
        EventManager.Send(EventOnCharacterSkillActivationChange.Create(this, value));
    }
}
