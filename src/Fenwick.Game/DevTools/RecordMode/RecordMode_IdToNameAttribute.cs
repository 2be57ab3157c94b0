namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>Marks a player id of a filmed scene, which the authoring tools show by the actor's name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RecordMode_IdToNameAttribute : Attribute;
