/*
 * Raises a character's level by the requested amount without taking any payment, held within
 * bounds from the item's catalog custom data.
 */
namespace Fenwick.Server.Functions.Economy;

/// <summary>Grants a character won in the card game, or raises him, within his first and last level.</summary>
[ReadsCustomData(["Character"], "StartLevel", "LVL")]
internal sealed class RequestUnlockCharacter : CloudFunction<RequestUnlockCharacter.Arguments>
{
    public sealed record Arguments(string ItemId, int UpgradeLevelAmount);

    private sealed record LevelRange(int? StartLevel, int? LVL);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var item = call.Catalog[arguments.ItemId];
        Refusal.Unless(item.ItemClass == "Character" && arguments.UpgradeLevelAmount is > 0 and <= byte.MaxValue);
        // Without custom data both bounds are null, and the range falls back to 1 through 100.
        var range = WireJson.Read<LevelRange>(item.CustomData ?? "{}");
        var inventory = call.Caller.Inventory;
        // With StartLevel 5, level 0 plus 1 gives 5; with no LVL, 98 plus 5 gives 100. StartLevel
        // must not exceed LVL, or Math.Clamp throws.
        inventory.SetLevel(
            item.ItemId,
            Math.Clamp(
                inventory.Level(item.ItemId) + arguments.UpgradeLevelAmount,
                range.StartLevel ?? 1,
                range.LVL ?? 100
            )
        );
        return CloudAnswers.Success;
    }
}
