namespace Fenwick.Game.Data.Stats;

/// <summary>The one number by which item levels are compared.</summary>
public sealed class PowerStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_Info/ArsenalOrderType/Power");
}

/// <summary>Armour points.</summary>
public sealed class ArmorStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/HealthStat");
}

/// <summary>The percentage that a helmet takes off a headshot.</summary>
public sealed class HSDamageReducerStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/HSProtection");
}
