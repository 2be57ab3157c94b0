namespace Fenwick.Server.Functions.Store;

/// <summary>What the test store has sold the caller that lasts: the end of his subscription, if he ever had one.</summary>
internal sealed class RestoreTestPurchases : CloudFunction<NoArguments>
{
    public sealed record Answer(DateTime? SubscriptionEnd, int Receipts);

    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, NoArguments arguments) =>
        new Answer(TestStoreRecords.SubscriptionEnd(call.Caller), TestStoreRecords.Receipts(call.Caller).Count);
}
