namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The kinds of preview stage.</summary>
public enum RawImageTypes
{
    Classic = 0,
    InventoryInspect = 1,
    Reveal = 2,
}

/// <summary>How a new item is presented.</summary>
public enum RevealAnimationTypes
{
    RotateAround = 0,
    CloseUpRecord = 1,
    Stationary = 2,
}

/// <summary>How a model on a stage turns: by hand, by itself, and back to rest.</summary>
public sealed record RotationSystemData(
    bool RotationActive = true,
    bool RotateAroundActive = false,
    bool AutoResetRotationActive = true,
    float RotationSpeed = 2.5f,
    float RotationResetTime = 1,
    float RotationResetSpeed = 3
);

/// <summary>Where the camera and the model stand for one class of item. Rotations are in degrees.</summary>
public sealed record UI3DRenderDataStruct(string ItemClass)
{
    public Vector3 ObjectParentPos { get; init; }
    public Vector3 ObjectParentRotation { get; init; }
    public float CameraFOV { get; init; } = 30;
    public Vector3 CameraPosition { get; init; } = new(0, 0, -1.5f);
    public Vector3 CameraRotation { get; init; }

    /// <summary>In a picture narrower than this, the camera backs away so that the model still fits.</summary>
    public float NarrowestAspect { get; init; } = 1.5f;
    public RotationSystemData RotationSystemData { get; init; } = new();
    public bool HasRevealAnimation { get; init; } = true;
    public bool HasStartingRevealAnimationManually { get; init; }
    public RevealAnimationTypes RevealAnimationType { get; init; }
    public float RevealDuration { get; init; } = 2;
}

/// <summary>The placements for screens whose width over height lies in a range.</summary>
public sealed record UI3DRenderAttachmentInspectDataStruct(
    Vector2 ScreenRatio,
    Vector3 AttachmentFocusPoint,
    UI3DRenderDataStruct[] Placements
);

/// <summary>A kind of stage and its placements, by shape of screen and class of item.</summary>
public sealed record UI3DRenderData(
    RawImageTypes RawImageType,
    params UI3DRenderAttachmentInspectDataStruct[] ByScreenRatio
)
{
    private static readonly UI3DRenderDataStruct[] Usual =
    [
        new("Weapon") { ObjectParentRotation = new(0, 14, 4) },
        new("Armor") { NarrowestAspect = 1.2f },
        new("Helmet") { NarrowestAspect = 1.2f },
        new("ConsumableWeapon") { ObjectParentRotation = new(0, 30, 8) },
        new("Attachment")
        {
            ObjectParentRotation = new(0, 14, 4),
            RevealAnimationType = RevealAnimationTypes.CloseUpRecord,
            HasStartingRevealAnimationManually = true,
        },
        new("Character")
        {
            ObjectParentPos = new(0, -1, 0),
            ObjectParentRotation = new(0, 175, 0),
            CameraPosition = new(0, 0, -4.4f),
            NarrowestAspect = 0.6f,
        },
    ];

    public static UI3DRenderData Classic { get; } = ForAnyScreen(RawImageTypes.Classic, Usual);

    /// <summary>As <see cref="Classic"/>, with the model turning by itself.</summary>
    public static UI3DRenderData Turning { get; } =
        ForAnyScreen(
            RawImageTypes.Classic,
            [.. Usual.Select(place => place with { RotationSystemData = new(RotateAroundActive: true) })]
        );
    public static UI3DRenderData Inspect { get; } = ForAnyScreen(RawImageTypes.InventoryInspect, Usual);
    public static UI3DRenderData Reveal { get; } = ForAnyScreen(RawImageTypes.Reveal, Usual);

    public Vector3 AttachmentFocusPoint => ForThisScreen().AttachmentFocusPoint;

    /// <summary>A class that is not listed gets the first placement.</summary>
    public UI3DRenderDataStruct GetUI3DRenderDataStruct(string itemClass)
    {
        var placements = ForThisScreen().Placements;
        return Array.Find(placements, place => place.ItemClass == itemClass) ?? placements[0];
    }

    private static UI3DRenderData ForAnyScreen(RawImageTypes kind, UI3DRenderDataStruct[] placements) =>
        new(kind, new UI3DRenderAttachmentInspectDataStruct(new(0, float.MaxValue), new(0, 0, -0.35f), placements));

    private UI3DRenderAttachmentInspectDataStruct ForThisScreen()
    {
        var ratio = (float)Screen.Width / Screen.Height;
        var entry = Array.Find(ByScreenRatio, shape => ratio < shape.ScreenRatio.Y) ?? ByScreenRatio[^1];
        if (entry != ByScreenRatio[0] && ratio < entry.ScreenRatio.X)
            Log.Error("UI 3D Render Attachment Inspect Data Array parameter's has screen ratio gap!");
        return entry;
    }
}
