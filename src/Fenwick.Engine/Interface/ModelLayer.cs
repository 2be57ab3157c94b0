namespace Fenwick.Engine.Interface;

/// <summary>
/// Draws the models that are parented anywhere inside its rectangle, without perspective and in canvas units: a model
/// scaled by 300 stands 300 units to the metre. They must be on <see cref="Layers"/>, which no other camera should see.
/// </summary>
public sealed class ModelLayer : CameraView
{
    private const float Depth = 4000;

    public LayerMask Layers { get; set; }

    private protected override void Aim()
    {
        var box = Rect.OnScreen;
        (Camera.Mask, Camera.OrthographicSize, Camera.Near, Camera.Far) = (
            Layers,
            Math.Max(1, box.Height / 2),
            1,
            Depth
        );
        Camera.Transform.Position = new(box.Centre, -Depth / 2);
    }
}
