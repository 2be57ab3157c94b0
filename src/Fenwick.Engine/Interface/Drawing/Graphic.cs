namespace Fenwick.Engine.Interface.Drawing;

/// <summary>Something that is drawn in a rectangle. An object has at most one.</summary>
public abstract class Graphic : Element
{
    private readonly Shapework _shape = new();
    private (Rect Area, float Density, int Atlas)? _builtFor;

    public Color Color { get; set; } = Color.White;
    public float Alpha
    {
        get => Color.A;
        set => Color = new(Color.R, Color.G, Color.B, value);
    }

    private protected virtual bool ChangesEveryFrame => false;

    /// <summary>Counts the times its polygons were built, so that a painter can tell when they are the same.</summary>
    internal int Builds { get; private set; }

    /// <summary>What the painter made of it last, to be used again while nothing it depends on has changed.</summary>
    internal PaintedGraphic? Painted { get; set; }

    /// <summary>The rectangle and the detail that its polygons were last built for, from the atlas as it now stands.</summary>
    private protected (Rect Area, float Density)? LastBuilt =>
        _builtFor is { } built && built.Atlas == Atlas.Generation ? (built.Area, built.Density) : null;

    /// <summary>Whether its polygons were last built from the atlas as it now stands.</summary>
    private protected bool IsBuiltFromAtlas => _builtFor is { } built && built.Atlas == Atlas.Generation;

    /// <summary>Its polygons for <paramref name="density"/> pixels to the unit.</summary>
    internal Shapework ShapeAt(float density)
    {
        var wanted = (Rect.Local, density, Atlas.Generation);
        if (_builtFor == wanted && (!ChangesEveryFrame || Recolour(_shape)))
        {
            if (ChangesEveryFrame)
                Builds++;
            return _shape;
        }
        _builtFor = wanted;
        Builds++;
        _shape.Begin();
        try
        {
            Build(_shape, wanted.Local, density);
        }
        finally
        {
            _shape.End();
        }
        return _shape;
    }

    private protected static Vector2 Snap(Vector2 point, float density) =>
        new Vector2(MathF.Floor(point.X * density + 0.5f), MathF.Floor(point.Y * density + 0.5f)) / density;

    private protected abstract void Build(Shapework shape, Rect area, float density);

    /// <summary>
    /// Brings the polygons of a graphic that changes every frame up to date where only their colours move, and says
    /// whether that was all; otherwise they are built anew.
    /// </summary>
    private protected virtual bool Recolour(Shapework shape) => false;

    private protected bool Redraw<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        _builtFor = null;
        return true;
    }
}
