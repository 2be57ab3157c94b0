namespace Fenwick.Art.Poses;

/// <summary>
/// One action with a held item, as tracks from 0 to 1. The same gesture is made into a first-person clip, a third-person
/// clip and a camera move.
/// </summary>
internal sealed record Gesture(string Name, float Length)
{
    public Func<float, Vector3> Move { get; init; } = _ => default;
    public Func<float, Vector3> Turn { get; init; } = _ => default;
    public Func<float, Vector3> Magazine { get; init; } = _ => default;

    /// <summary>Metres that the slide, bolt or pump is drawn back.</summary>
    public Func<float, float> Slide { get; init; } = _ => 0;

    /// <summary>How far the left hand has gone over to the magazine, and to the slide.</summary>
    public Func<float, float> ToMagazine { get; init; } = _ => 0;
    public Func<float, float> ToSlide { get; init; } = _ => 0;

    /// <summary>When the item leaves the hand.</summary>
    public float Release { get; init; } = float.PositiveInfinity;

    public Placing Offset(float at) => new(Move(at), Quaternion.Euler(Turn(at)));
}
