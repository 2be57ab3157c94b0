namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// Dismantle tokens for the surplus fragments of weapon skins, which the game takes just before it collects them. Each
/// fragment taken earns what the fragment document pays for its skin's rarity, and a collect takes no more than was
/// earned and not collected yet.
/// </summary>
internal sealed class SkinDismantle : RewardSource
{
    private const string DueKey = "DismantleTokensDue";
    private const string Tokens = "Currency_DT";

    protected override IReadOnlyList<string> Names => ["Dismantle"];

    /// <summary>Notes what the fragments that a call has taken earn, if they are a weapon skin's.</summary>
    public static void Earn(CallContext call, string itemId, int count)
    {
        if (
            call.Catalog.Find(itemId) is not { ItemClass: SkinFragmentDocument.SkinClass } skin
            || SkinFragmentDocument.Of(call, skin, tables => tables.DismantleRewards) is not { } each
        )
            return;
        call.Caller.Data.Set(DueKey, $"{Math.Min(Due(call) + (long)count * each, int.MaxValue)}");
    }

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var (line, due) = (Single(lines), Due(call));
        Refusal.Unless(line is { ItemId: Tokens, Count: > 0 } && line.Count <= due, CloudAnswers.NotAllowed);
        call.Caller.Data.Set(DueKey, due == line.Count ? null : $"{due - line.Count}");
    }

    private static long Due(CallContext call) => long.TryParse(call.Caller.Data[DueKey], out var due) ? due : 0;
}
