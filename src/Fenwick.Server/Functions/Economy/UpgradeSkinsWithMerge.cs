namespace Fenwick.Server.Functions.Economy;

/// <summary>Folds the duplicates of a skin into one. A grant always joins its stack, so they are one already.</summary>
internal sealed class UpgradeSkinsWithMerge : CloudFunction<NoArguments>
{
    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, NoArguments arguments) => CloudAnswers.Success;
}
