namespace Fenwick.Game.Data.Catalog;

/// <summary>Anything with a list of stats to show: a level of an item, or a skin.</summary>
public interface IStatsHolder
{
    AbstractStats[] StatsArray { get; }
    List<IRequirement> RequirementsList { get; }
    AbstractAbility? Ability { get; set; }
    AbstractAbility? ActiveAbility { get; set; }
}

/// <summary>A weapon level that can also show its stats with the local player's attachments fitted.</summary>
public interface IStatsWithAttachmentsHolder
{
    AbstractStats[] StatsWithAttachments { get; }
}
