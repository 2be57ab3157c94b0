namespace Fenwick.Engine.Drawing;

/// <summary>Draws a mesh whose parts each ride rigidly on one bone, in one draw call.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 64;

    public Transform[] Bones
    {
        get;
        set =>
            field =
                value.Length <= MaxBones ? value : throw new ArgumentException($"A mesh has at most {MaxBones} bones.");
    } = [];

    public override Bounds Bounds
    {
        get
        {
            Bounds? all = null;
            var parts = Mesh?.BoneBounds ?? [];
            for (var bone = 0; bone < parts.Length; bone++)
            {
                if (parts[bone] is not { } part)
                    continue;
                var moved = part.Transformed(BoneToWorld(bone));
                all = all?.Including(moved) ?? moved;
            }
            return all ?? base.Bounds;
        }
    }

    /// <summary>Takes the vertices of one bone to the world.</summary>
    public Matrix4x4 BoneToWorld(int bone) =>
        bone >= Bones.Length ? Transform.LocalToWorld
        : Mesh?.BindPoses is { } poses ? poses[bone] * Bones[bone].LocalToWorld
        : Bones[bone].LocalToWorld;
}
