namespace Fenwick.Art.Maps;

public enum MarkerKind
{
    BlueSpawn,
    RedSpawn,
    SharedSpawn,

    /// <summary>A volume labelled A or B. Blue defends.</summary>
    BombSite,

    /// <summary>A place to watch the site of the same label from.</summary>
    BombCover,

    /// <summary>A volume labelled A, B or C.</summary>
    ControlPoint,
    BlueBuyArea,
    RedBuyArea,

    /// <summary>A volume; the marker faces the wall.</summary>
    Ladder,
    HotSpot,
    WelcomeCamera,

    /// <summary>The floor of the podium, facing its camera.</summary>
    VictoryStage,

    /// <summary>Where a winner stands, labelled 1, 2 or 3.</summary>
    VictoryPlace,
    VictoryCamera,
    AirStrikeStart,

    /// <summary>A volume labelled with its sound: harbour, market, wind, range or indoors.</summary>
    Ambience,
    Dummy,
    TrialEnemy,
    TrialSelection,

    /// <summary>A stop of the guided course, labelled with what is taught there.</summary>
    Lesson,
    Soldier,
    MenuCamera,
    PaintBench,
}

/// <summary>A named place on a map. The position of a volume is the middle of its floor.</summary>
public sealed record MapMarker(MarkerKind Kind, Vector3 Position, Quaternion Rotation, Vector3 Size, string Label)
{
    public Vector3 Centre => Position + Vector3.Up * (Size.Y / 2);
}
