namespace Fenwick.Game.Data.Stats;

/// <summary>The percentage of full health that a character gets back at each tick out of combat.</summary>
public sealed class CharacterHealthRegenStats(float value, float tickRate, float cooldown) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/HealthRegenStat", percent: ItemText.IsRightToLeft);

    /// <summary>Ticks a second.</summary>
    public float TickRate { get; } = tickRate;

    /// <summary>Seconds without damage before healing starts.</summary>
    public float Cooldown { get; } = cooldown;

    /// <summary>Whether the last tick healed.</summary>
    public bool IsActive { get; set; }

    public void SetActive(bool value)
    {
        IsActive = value;
        EventManager.Send(EventOnCharacterSkillActivationChange.Create(this, value));
    }
}
