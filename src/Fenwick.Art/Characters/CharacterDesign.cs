namespace Fenwick.Art.Characters;

/// <summary>What sets one character apart on the common rig.</summary>
public sealed record CharacterDesign(byte Id, string Key)
{
    public static IReadOnlyList<CharacterDesign> All { get; } = Cast.All;

    internal Color Skin { get; init; }
    internal Color Brows { get; init; }
    internal Color Jacket { get; init; }
    internal Color Trousers { get; init; }
    internal Color Plate { get; init; }
    internal Color Trim { get; init; }
    internal Color Boots { get; init; } = Color.Hex("#54453C");

    /// <summary>Only the looks grow with it: hit zones are the same for everyone.</summary>
    internal float Bulk { get; init; } = 1;
    internal bool BareArms { get; init; }

    /// <summary>About the middle of the head. The hair gives way to a helmet; the face stays.</summary>
    internal Action<MeshBuilder> Hair { get; init; } = _ => { };
    internal Action<MeshBuilder> Face { get; init; } = _ => { };
    internal Action<MeshBuilder, CharacterDesign> Extras { get; init; } = (_, _) => { };
}
