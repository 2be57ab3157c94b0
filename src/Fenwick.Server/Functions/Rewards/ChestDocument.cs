namespace Fenwick.Server.Functions.Rewards;

/// <summary>What the server reads of the container content document: each chest's row and the mission chests' goals.</summary>
internal static class ChestDocument
{
    private const string KeyPrefix = "v0.500_ContainerContentSettings_";

    public sealed record Document(Content? ChestContentData, Dictionary<string, Goals>? MissionChestData);

    public sealed record Content(Dictionary<string, Row>? ChestContentDictionary);

    public sealed record Row(
        int MaxHCAmount,
        int MaxSCAmount,
        List<Guaranteed>? GuarenteedItemInfoArray,
        int RandomItemCount,
        int ItemSlotCount
    )
    {
        /// <summary>The most cards that one item can be given.</summary>
        public int Cards => RandomItemCount + (GuarenteedItemInfoArray ?? []).Sum(rule => rule.ItemCount);
    }

    public sealed record Guaranteed(int ItemCount);

    public sealed record Goals(int[]? Limits);

    /// <summary>Every revision, since the game may play with any that the operator has published.</summary>
    public static IEnumerable<Document> All(CallContext call) =>
        call
            .Content.TitleData.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(key => call.Content.Title<Document>(key))
            .OfType<Document>();

    public static IEnumerable<Row> Rows(CallContext call, string chestId) =>
        All(call)
            .Select(document => document.ChestContentData?.ChestContentDictionary?.GetValueOrDefault(chestId))
            .OfType<Row>();
}
