namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The kinds of preview stage.</summary>
public enum RawImageTypes
{
    Classic = 0,
    InventoryInspect = 1,
    Reveal = 2,
}

/// <summary>How a model on a stage turns: by hand, by itself, and back to rest.</summary>
public sealed record RotationSystemData
{
    public bool RotationActive = true;
    public bool RotateAroundActive;
    public bool AutoResetRotationActive = true;
    public float RotationSpeed = 1;

    /// <summary>Seconds after the last drag before the model turns by itself again, or eases back to rest.</summary>
    public float RotationResetTime = 1;
    public float RotationResetSpeed = 1;
}

/// <summary>How long a reveal takes.</summary>
public sealed record UI3DRenderAnimationData
{
    public float Duration = 2;
}

/// <summary>Where the camera and the model stand for one class of item. Rotations are in degrees.</summary>
public sealed record UI3DRenderDataStruct(string ItemClass)
{
    /// <summary>How a new item is presented.</summary>
    public enum RevealAnimationTypes
    {
        RotateAround = 0,
        CloseUpRecord = 1,
        Stationary = 2,
    }

    public Vector3 ObjectParentPos;
    public Vector3 ObjectParentRotation;
    public float CameraFOV = 40;
    public Vector3 CameraPosition = new(0, 0, -1);
    public Vector3 CameraRotation;

    /// <summary>In a picture narrower than this, the camera backs away so that the model still fits.</summary>
    public float NarrowestAspect = 1.5f;
    public RotationSystemData RotationSystemData = new();
    public bool HasRevealAnimation;
    public bool HasStartingRevealAnimationManually;
    public RevealAnimationTypes RevealAnimationType;
    public UI3DRenderAnimationData RevealAnimationData = new();
}

/// <summary>The placements for screens whose width over height lies in a range.</summary>
public sealed record UI3DRenderAttachmentInspectDataStruct(
    Vector2 _screenRatio,
    Vector3 _attachmentFocusPoint,
    UI3DRenderDataStruct[] _ui3DRenderDataStructArray
);

/// <summary>A kind of stage, and where its camera and model stand for each class of item.</summary>
public abstract class AbstractUI3DRenderData
{
    public abstract RawImageTypes RawImageType();

    /// <summary>The placement for a class of item; none when the data has none for this screen.</summary>
    public abstract UI3DRenderDataStruct? GetUI3DRenderDataStruct(string itemClass);

    /// <summary>How the menus' stages show each class of item, turning slightly towards the viewer.</summary>
    protected static UI3DRenderDataStruct[] Usual(bool reveal = false)
    {
        var feel = new RotationSystemData { RotationSpeed = 2.5f, RotationResetSpeed = 3 };
        UI3DRenderDataStruct Place(string itemClass) =>
            new(itemClass)
            {
                CameraFOV = 30,
                CameraPosition = new(0, 0, -1.5f),
                RotationSystemData = feel,
                HasRevealAnimation = reveal,
            };
        return
        [
            Place("Weapon") with
            {
                ObjectParentRotation = new(0, 14, 4),
            },
            Place("Armor") with
            {
                NarrowestAspect = 1.2f,
            },
            Place("Helmet") with
            {
                NarrowestAspect = 1.2f,
            },
            Place("ConsumableWeapon") with
            {
                ObjectParentRotation = new(0, 30, 8),
            },
            Place("Attachment") with
            {
                ObjectParentRotation = new(0, 14, 4),
                RevealAnimationType = UI3DRenderDataStruct.RevealAnimationTypes.CloseUpRecord,
                HasStartingRevealAnimationManually = true,
            },
            Place("Character") with
            {
                ObjectParentPos = new(0, -1, 0),
                ObjectParentRotation = new(0, 175, 0),
                CameraPosition = new(0, 0, -4.4f),
                NarrowestAspect = 0.6f,
            },
        ];
    }
}

/// <summary>The stage that shows a model, which turns and zooms.</summary>
public sealed class UI3DRenderData : AbstractUI3DRenderData
{
    public UI3DRenderDataStruct[] UI3DRenderDataStructArray = [];

    public static UI3DRenderData Classic { get; } = new() { UI3DRenderDataStructArray = Usual() };

    public override RawImageTypes RawImageType() => RawImageTypes.Classic;

    /// <summary>A class that is not listed gets the first placement.</summary>
    public override UI3DRenderDataStruct? GetUI3DRenderDataStruct(string itemClass) =>
        Array.Find(UI3DRenderDataStructArray, place => place.ItemClass == itemClass)
        ?? UI3DRenderDataStructArray.FirstOrDefault();
}

/// <summary>The stage of the arsenal's item and attachment windows, placed by the shape of the screen.</summary>
public class UI3DRenderInventoryInspectData : AbstractUI3DRenderData
{
    public UI3DRenderAttachmentInspectDataStruct[] UI3DRenderAttachmentInspectDataStructArray = [];

    public static UI3DRenderInventoryInspectData Inspect { get; } =
        new() { UI3DRenderAttachmentInspectDataStructArray = [AnyScreen(Usual())] };

    public override RawImageTypes RawImageType() => RawImageTypes.InventoryInspect;

    /// <summary>Where a focused attachment comes to stand, for this screen.</summary>
    public Vector3 AttachmentFocusPoint => ForThisScreen()?._attachmentFocusPoint ?? default;

    /// <summary>A class that is not listed gets the first placement of the screen's entry.</summary>
    public override UI3DRenderDataStruct? GetUI3DRenderDataStruct(string itemClass) =>
        ForThisScreen()?._ui3DRenderDataStructArray is { } placements
            ? Array.Find(placements, place => place.ItemClass == itemClass) ?? placements.FirstOrDefault()
            : null;

    /// <summary>
    /// The entry for the screen's width over its height: the first whose range holds it, the first entry for a
    /// narrower screen than any and the last for a wider one. A ratio that falls between two ranges has none.
    /// </summary>
    public UI3DRenderAttachmentInspectDataStruct? ForThisScreen()
    {
        var ratio = (float)Screen.Width / Screen.Height;
        var entries = UI3DRenderAttachmentInspectDataStructArray;
        for (var i = 0; i < entries.Length; i++)
        {
            var (lower, upper) = (entries[i]._screenRatio.X, entries[i]._screenRatio.Y);
            if (
                (i == 0 && ratio < lower)
                || (i == entries.Length - 1 && ratio > upper)
                || (lower <= ratio && ratio < upper)
            )
                return entries[i];
        }
        Log.Error("UI 3D Render Attachment Inspect Data Array parameter's has screen ratio gap!");
        return null;
    }

    protected static UI3DRenderAttachmentInspectDataStruct AnyScreen(UI3DRenderDataStruct[] placements) =>
        new(new(0, float.MaxValue), new(0, 0, -0.35f), placements);
}

/// <summary>The stage on which the reward overlays present a new item.</summary>
public sealed class UI3DRenderItemRevealData : UI3DRenderInventoryInspectData
{
    public static UI3DRenderItemRevealData Reveal { get; } =
        new() { UI3DRenderAttachmentInspectDataStructArray = [AnyScreen(Usual(reveal: true))] };

    public override RawImageTypes RawImageType() => RawImageTypes.Reveal;
}
