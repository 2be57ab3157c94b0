namespace Fenwick.Server.Functions.Rewards;

/// <summary>The starter kit, which the inventory gives once to each account however often it is collected.</summary>
internal sealed class NewPlayerGrant : RewardSource
{
    protected override IReadOnlyList<string> Names => ["NewPlayer"];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines) =>
        Refusal.Unless(Single(lines) is { ItemId: Inventory.StarterKit, Count: 1 });
}
