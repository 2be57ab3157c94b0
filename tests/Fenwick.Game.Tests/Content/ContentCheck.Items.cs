/*
 * Walks a document that has been read into objects and reports marked members whose id is neither
 * a catalog item nor a currency. CheckItemIds calls itself for the values of tables, lists and
 * objects, and extends the path that a problem will show. Offers met on the way also go through
 * CheckOfferBundle. Both look ids up in _items, so the catalog has to be collected before a
 * document is walked.
 */
using System.Collections;
using System.Reflection;

namespace Fenwick.Game.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>Every member of a document that is marked as naming an item names one that exists.</summary>
    private void CheckItemIds(string file, string entry, object? value, string path)
    {
        // Strings stop here because they are also enumerable and would otherwise be walked letter
        // by letter.
        if (value is null or string || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return;
        // Tables come before lists, since a dictionary is enumerable too: as a list it would yield
        // pairs, whose type is outside Readers, and its values would go unchecked.
        if (value is IDictionary table)
        {
            foreach (DictionaryEntry pair in table)
                CheckItemIds(file, entry, pair.Value, $"{path}.{pair.Key}");
            return;
        }
        if (value is IEnumerable list)
        {
            var index = 0;
            foreach (var element in list)
                CheckItemIds(file, entry, element, $"{path}[{index++}]");
            return;
        }
        // Types of other assemblies are not opened. A DateTime, for one, has a Date property that
        // is a DateTime again, so the walk would not end.
        if (!Readers.Contains(value.GetType().Assembly))
            return;
        if (value is OfferData offer)
            CheckOfferBundle(file, entry, offer, path);
        // Indexers are left out because reading them without an index throws.
        var members = value
            .GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => ((MemberInfo)property, property.GetValue(value)))
            .Concat(
                value
                    .GetType()
                    .GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Select(field => ((MemberInfo)field, field.GetValue(value)))
            );
        foreach (var (member, named) in members)
        {
            // The root has an empty path, so names start without a dot, as in
            // "Offers[0].BundleId".
            var at = path == "" ? member.Name : $"{path}.{member.Name}";
            // An unmarked member is walked further, while a marked one is judged here by its id;
            // null passes.
            if (member.GetCustomAttribute<CatalogItemIdAttribute>(inherit: true) is not { } marked)
                CheckItemIds(file, entry, named, at);
            else if (named is string id && !IsItem(id, marked))
                Problems.Add($"{file}: {entry} names \"{id}\" at \"{at}\", which is no catalog item nor currency.");
        }
    }

    /// <summary>Offers whose popup shows the contents of the bundle that they sell, which are nothing but a bundle's.</summary>
    private static readonly MonetizationOfferPopupTypes[] ShowingTheirBundle =
    [
        MonetizationOfferPopupTypes.Classic_Bundle,
        MonetizationOfferPopupTypes.Classic_UnlockMask,
        MonetizationOfferPopupTypes.Classic_Bundle_League_Up,
        MonetizationOfferPopupTypes.Classic_Bundle_Rewarded,
        MonetizationOfferPopupTypes.Classic_Bundle_Currency,
        MonetizationOfferPopupTypes.Classic_Bundle_Single,
        MonetizationOfferPopupTypes.Classic_Bundle_Timed,
        MonetizationOfferPopupTypes.Classic_Bundle_Currency_Single,
    ];

    /// <summary>A popup that shows a bundle's contents would show an empty showcase for anything but a bundle.</summary>
    private void CheckOfferBundle(string file, string entry, OfferData offer, string path)
    {
        if (!ShowingTheirBundle.Contains(offer.PopupType))
            return;
        // A dictionary lookup throws on null, so an offer without a bundle id is looked up by an
        // empty text.
        var bundle = offer.BundleId ?? "";
        if (!_items.TryGetValue(bundle, out var item) || item.Item.Bundle is null)
            Problems.Add(
                $"{file}: {entry} sells \"{bundle}\" at \"{path}.BundleId\" in a popup of {offer.PopupType}, which shows a"
                    + " bundle's contents, and it is no bundle."
            );
    }

    /// <summary>
    /// An id passes as a catalog item, as one of the marking's own exceptions, or as the currency
    /// prefix followed by exactly one of Currencies.
    /// </summary>
    private bool IsItem(string id, CatalogItemIdAttribute marked) =>
        _items.ContainsKey(id)
        || marked.Others.Contains(id)
        || id.StartsWith(CatalogItemIdAttribute.CurrencyPrefix, StringComparison.Ordinal)
            && Currencies.Contains(id[CatalogItemIdAttribute.CurrencyPrefix.Length..]);

    private static readonly string[] Currencies =
    [
        Keys.Currency.HC,
        Keys.Currency.SC,
        Keys.Currency.ST,
        Keys.Currency.GT,
        Keys.Currency.DT,
        Keys.Currency.LL,
        Keys.Currency.LD,
    ];
}
