namespace Fenwick.Engine.Maths;

/// <summary>A point or a direction in whole units.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public static implicit operator Vector3(Vector3Int value) => new(value.X, value.Y, value.Z);
}
