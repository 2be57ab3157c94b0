namespace Fenwick.Server.Functions.Social;

/// <summary>Answers that nothing was pushed: a desktop game that is closed cannot be reached, and an open one hears through chat.</summary>
internal sealed class RequestPushNotification : CloudFunction<NoArguments>
{
    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, NoArguments arguments) => false;
}
