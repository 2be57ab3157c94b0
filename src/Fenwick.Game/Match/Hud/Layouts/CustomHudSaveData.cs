namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>How far a control has been moved from its authored place, in canvas units.</summary>
public readonly record struct HudOffset(
    [property: Newtonsoft.Json.JsonProperty("x")] float X,
    [property: Newtonsoft.Json.JsonProperty("y")] float Y
);

/// <summary>A player's layout: an offset and a scale for each <see cref="HudItem"/>.</summary>
public sealed class CustomHudSaveData
{
    public const float MinScale = 0.3f,
        MaxScale = 3;

    public List<HudOffset> PositionList
    {
        get;
        set => field = value ?? [];
    } = [];
    public List<float> ScaleList
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>An entry that is missing or makes no sense reads as the authored one.</summary>
    public Vector2 OffsetOf(int id) =>
        id < PositionList.Count && PositionList[id] is var (x, y) && float.IsFinite(x + y) ? new(x, y) : Vector2.Zero;

    public float ScaleOf(int id) =>
        id < ScaleList.Count && ScaleList[id] is >= MinScale and <= MaxScale ? ScaleList[id] : 1;

    public void Set(int id, Vector2 offset, float scale)
    {
        var count = Enum.GetValues<HudItem>().Length;
        while (PositionList.Count < count)
            PositionList.Add(default);
        while (ScaleList.Count < count)
            ScaleList.Add(1);
        (PositionList[id], ScaleList[id]) = (new(offset.X, offset.Y), Math.Clamp(scale, MinScale, MaxScale));
    }
}
