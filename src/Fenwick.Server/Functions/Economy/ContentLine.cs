namespace Fenwick.Server.Functions.Economy;

/// <summary>One line of a reward or a purchase.</summary>
internal sealed record ContentLine(string ItemId, int Count);
