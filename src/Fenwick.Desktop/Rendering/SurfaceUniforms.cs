namespace Fenwick.Desktop.Rendering;

/// <summary>What one draw call looks like, in the order of <c>surface</c> in uniforms.glsl.</summary>
internal struct SurfaceUniforms
{
    public Color BaseColor;
    public Vector4 UvTransform;
    public Vector4 TeamColorAndHealth;
    public Vector4 EmissionAndGloss;
    public Vector4 Rim;
    public float SunShare;
    public float HazeShare;
    public float Coverage;
    public float OutlineWidth;
    public Vector4 LampPositionAndRange;
    public Vector4 LampColor;
    public Vector4 Shimmer;
    public Vector4 SweepColor;
    public Vector4 SweepPlane;
    public Vector4 SweepShape;
    public float TextureIsStraight;

    /// <summary>What a corner's bone is multiplied by: <see cref="ModelProgram.OnBones"/> for a skinned draw, and 0 for one whole, whose corners all take the first matrix.</summary>
    public float BoneShare;

    /// <summary>1 for a lit surface; 0 for one that a program with light draws as it is.</summary>
    public float LightShare;

    /// <summary>1 for an outline; 0 for a surface that the program of outlines draws as it is.</summary>
    public float OutlineShare;
}
