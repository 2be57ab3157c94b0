/*
 * Tests a key against a pattern: by a cached regular expression if the pattern holds the
 * placeholder, else by plain equality.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Fenwick.Protocol.Content;

/// <summary>A key with "{n}" where a number stands, such as a level in "L{n}HC".</summary>
public static class KeyPattern
{
    public const string Number = "{n}";

    private static readonly ConcurrentDictionary<string, Regex> Compiled = new();

    /// <summary>
    /// Escaping turns "{n}" into "\{n}", hence the text replaced. "L{n}HC" becomes "^L[0-9]+HC$",
    /// which matches "L12HC" but not "LHC".
    /// </summary>
    public static bool Matches(string pattern, string key) =>
        pattern.Contains(Number, StringComparison.Ordinal)
            ? Compiled
                .GetOrAdd(
                    pattern,
                    text => new Regex(
                        "^" + Regex.Escape(text).Replace(@"\{n}", "[0-9]+", StringComparison.Ordinal) + "$",
                        RegexOptions.CultureInvariant
                    )
                )
                .IsMatch(key)
            : pattern == key;
}
