/*
 * Keeps donation totals as texts in the custom data of stacks in the clan's inventory, each tied
 * to its donor by SourceKey. A caller looks a donor up with Of, uses Add when that gives null,
 * reads Totals, and stores the changed numbers with Write.
 */
using System.Globalization;

namespace Fenwick.Server.Functions.Clans;

/// <summary>What each member has given to his clan, one item for each member, kept by the server alone.</summary>
internal static class DonationRecords
{
    public const string ItemId = "ClanDonation";
    public const string SourceKey = "SouP";
    public const string HardKey = "DonatedHC";
    public const string SoftKey = "DonatedSC";

    public static StackRow? Of(Account clan, string donor) =>
        clan.Inventory.All.FirstOrDefault(stack =>
            stack.ItemId == ItemId && Inventory.CustomDataOf(stack).GetValueOrDefault(SourceKey) == donor
        );

    /// <summary>
    /// Does not look for an existing record, so call it only after Of gave null; Of returns just
    /// the first match.
    /// </summary>
    public static StackRow Add(Account clan, string donor)
    {
        var stack = clan.Inventory.AddStack(ItemId, 1);
        Write(stack, donor, new() { [HardKey] = 0, [SoftKey] = 0 });
        return stack;
    }

    public static Dictionary<string, int> Totals(StackRow stack)
    {
        // Missing data, a missing key or a text that is no whole number reads as 0.
        var data = stack.CustomData == null ? [] : WireJson.Read<Dictionary<string, string>>(stack.CustomData);
        int Read(string key) =>
            int.TryParse(data.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : 0;
        return new() { [HardKey] = Read(HardKey), [SoftKey] = Read(SoftKey) };
    }

    /// <summary>
    /// Replaces the whole custom data, so the donor must be passed again and totals must hold both
    /// keys.
    /// </summary>
    public static void Write(StackRow stack, string donor, Dictionary<string, int> totals) =>
        stack.CustomData = WireJson.Write(
            new Dictionary<string, string>
            {
                [SourceKey] = donor,
                [HardKey] = totals[HardKey].ToString(CultureInfo.InvariantCulture),
                [SoftKey] = totals[SoftKey].ToString(CultureInfo.InvariantCulture),
            }
        );
}
