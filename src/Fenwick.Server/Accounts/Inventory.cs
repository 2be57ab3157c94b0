using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Accounts;

/// <summary>An account's items, in one stack for each id.</summary>
public sealed class Inventory(CallContext call, Account account)
{
    public const string StarterKit = "InitialPlayer";
    private const string CurrencyPrefix = "Currency_";
    private const string LevelKey = "Level";

    private List<StackRow> Stacks =>
        field ??= [.. call.Db.Stacks.Where(row => row.AccountId == account.Id).OrderBy(row => row.Id)];

    public StackRow? Find(string itemId) => Stacks.Find(stack => stack.ItemId == itemId);

    /// <summary>Every stack, oldest first; some items, such as a clan's log, have many.</summary>
    public IReadOnlyList<StackRow> All => Stacks;

    public void Remove(StackRow stack)
    {
        Stacks.Remove(stack);
        call.Db.Remove(stack);
    }

    public int Count(string itemId) => Find(itemId)?.Uses ?? 0;

    /// <summary>0 for an item that is not owned.</summary>
    public int Level(string itemId) =>
        Find(itemId) is not { } stack ? 0
        : CustomDataOf(stack).TryGetValue(LevelKey, out var level) ? int.Parse(level, CultureInfo.InvariantCulture)
        : 1;

    /// <summary>An item that is not owned becomes so.</summary>
    public void SetLevel(string itemId, int level)
    {
        var stack = Find(itemId) ?? AddStack(itemId, 1);
        var data = CustomDataOf(stack);
        data[LevelKey] = level.ToString(CultureInfo.InvariantCulture);
        stack.CustomData = WireJson.Write(data);
    }

    /// <summary>Gives money for "Currency_XX", a bundle's contents for a bundle, and else the item.</summary>
    public void Grant(string itemId, long count)
    {
        Refusal.Unless(count is >= 0 and <= int.MaxValue);
        if (count == 0)
            return;
        if (
            itemId.StartsWith(CurrencyPrefix, StringComparison.Ordinal)
            && Wallet.Currencies.Contains(itemId[CurrencyPrefix.Length..])
        )
        {
            account.Wallet.Add(itemId[CurrencyPrefix.Length..], count);
            return;
        }
        if (call.Catalog.Find(itemId) is not { } item)
        {
            // The rest of a reward is still worth having.
            call.Log.LogWarning(
                "{Call} granted {Item}, which is not in the catalog",
                call.Name,
                WireJson.Write(itemId)
            );
            return;
        }
        if (itemId == StarterKit)
        {
            if (account.Row.StarterKitGranted)
                return;
            account.Row.StarterKitGranted = true;
            count = 1;
        }

        if (item.Bundle is { } bundle)
        {
            foreach (var (id, times) in bundle.BundledItems.CountBy(id => id))
                Grant(id, count * times);
            foreach (var (currency, amount) in bundle.BundledVirtualCurrencies)
                account.Wallet.Add(currency, count * amount);
        }
        else if (Find(itemId) is { } stack)
        {
            Refusal.Unless(count <= int.MaxValue - stack.Uses);
            stack.Uses += (int)count;
        }
        else
            AddStack(itemId, (int)count);
    }

    /// <summary>A stack that is used up goes, unless it has a level to remember.</summary>
    public void Consume(string itemId, int count)
    {
        Refusal.Unless(count >= 0);
        Refusal.Unless(count <= Count(itemId), CloudAnswers.NotEnoughItems);
        if (Find(itemId) is not { } stack)
            return;
        stack.Uses -= count;
        if (stack is { Uses: 0, CustomData: null })
        {
            Stacks.Remove(stack);
            call.Db.Remove(stack);
        }
    }

    /// <summary>A new stack, whether or not there is one of that id already.</summary>
    public StackRow AddStack(string itemId, int uses)
    {
        var stack = new StackRow
        {
            AccountId = account.Id,
            InstanceId = Account.NewId(),
            ItemId = itemId,
            Uses = uses,
            Acquired = call.Now,
        };
        Stacks.Add(stack);
        return call.Db.Add(stack).Entity;
    }

    public List<ItemInstance> Instances() =>
        [
            .. Stacks.Select(stack => new ItemInstance
            {
                ItemId = stack.ItemId,
                ItemInstanceId = stack.InstanceId,
                ItemClass = call.Catalog.Find(stack.ItemId)?.ItemClass ?? "",
                DisplayName = call.Catalog.Find(stack.ItemId)?.DisplayName ?? "",
                RemainingUses = stack.Uses,
                CustomData = CustomDataOf(stack),
                PurchaseDate = stack.Acquired,
            }),
        ];

    public static Dictionary<string, string> CustomDataOf(StackRow stack) =>
        stack.CustomData == null ? [] : WireJson.Read<Dictionary<string, string>>(stack.CustomData);
}
