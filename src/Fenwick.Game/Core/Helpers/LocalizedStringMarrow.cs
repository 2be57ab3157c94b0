namespace Fenwick.Game.Core.Helpers;

/// <summary>A term that reads as its text in the current language.</summary>
public readonly record struct LocalizedStringMarrow(string? mTerm)
{
    public static implicit operator string(LocalizedStringMarrow text) => text.ToString();

    public static implicit operator LocalizedStringMarrow(string? term) => new(term);

    public override string ToString() => Loc.Get(mTerm) ?? "";
}
