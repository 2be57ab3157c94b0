using Fenwick.Art.Maps;

namespace Fenwick.Art.Weapons;

/// <summary>Swaps a model's meshes for ones without bevels while it is too small on screen for them to show.</summary>
internal sealed class FarDetail : Component
{
    /// <summary>
    /// Half the height of the view, in metres, at the distance where a body swaps, before the detail bias. Its bevels
    /// are some centimetres wide.
    /// </summary>
    public const float BodyFrom = 7;

    /// <summary>
    /// An outline is drawn from a form twice as coarse as its body's, in which the corners of the bevels run together
    /// inside the body's edge and leave gaps in the rim; the plain body coarsens cleanly.
    /// </summary>
    public const float OutlineFrom = BodyFrom / 2;

    /// <summary>A weapon's bevels are some millimetres wide, so they are lost in a pixel much nearer.</summary>
    public const float WeaponFrom = 2.5f;

    private readonly List<(MeshRenderer Renderer, Mesh Near, Func<Mesh> Far)> _parts = [];
    private bool _far;

    public float FarFrom { get; set; } = BodyFrom;

    /// <summary>
    /// A model made for a match has its coarse forms made with it, under the map's loading cover or as the soldier is
    /// made, so that its first swap in the fight makes no meshes, and no garbage while the collector is held off. One in
    /// a menu is seldom seen from afar, and makes them only when it is.
    /// </summary>
    public void Include(MeshRenderer renderer, Func<Mesh> far)
    {
        if (GameMap.MatchStands)
            far();
        _parts.Add((renderer, renderer.Mesh!, far));
    }

    protected override void OnLateUpdate()
    {
        // A model in a menu is seen by a camera of its own, so it is enough that any camera is near.
        bool far = Camera.All.Count > 0;
        for (int i = 0; i < Camera.All.Count; i++)
            far &=
                Vector3.Distance(Camera.All[i].Transform.Position, Transform.Position)
                    * MathF.Tan(Camera.All[i].FieldOfView / 2 * Num.Deg2Rad)
                > FarFrom * Transform.WorldScale.Y * Display.DetailBias;
        if (far != _far)
            Swap(far);
    }

    protected override void OnDisable() => Swap(far: false);

    private void Swap(bool far)
    {
        _far = far;
        foreach (var part in _parts)
            part.Renderer.Mesh = far ? part.Far() : part.Near;
    }
}
