namespace Fenwick.Engine.Drawing;

/// <summary>A renderer whose shape is made anew for each picture. Neighbours that share a material share a draw call.</summary>
public abstract class BatchRenderer : Renderer
{
    private static readonly Material Plain = Material.Effect();

    protected BatchRenderer() => Material = Plain;

    /// <summary>Whether there is nothing to draw just now.</summary>
    public virtual bool IsEmpty => false;

    /// <summary>
    /// For shapes that follow from the renderer's place and its own settings alone: a number that changes whenever one
    /// of those settings does, so that a picture that still holds them need not draw them again. Null where the shapes
    /// may change in any frame.
    /// </summary>
    public virtual int? ShapeVersion => null;

    /// <summary>Adds its shapes, in world space. Only called when there is a window, so it must not change any state that the game reads.</summary>
    public abstract void Fill(QuadBatch batch);
}
