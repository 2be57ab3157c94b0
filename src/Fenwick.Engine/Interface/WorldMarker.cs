namespace Fenwick.Engine.Interface;

/// <summary>Keeps its rectangle over a point of the world, as a name tag or an objective marker needs.</summary>
public sealed class WorldMarker : Element
{
    public Transform? Target { get; set; }

    /// <summary>From the target, or the point itself when there is no target.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>When set, a point out of sight is shown this many units inside the window's edge instead of not at all.</summary>
    public float? EdgeMargin { get; set; }
    public bool IsInSight { get; private set; }

    protected override void OnAfterLayout()
    {
        if ((Camera ?? Camera.Main) is not { } camera)
            return;
        var seen = camera.WorldToScreen(Offset + (Target.Exists() ? Target.Position : Vector3.Zero));
        var half = Screen.Size / 2;
        var away = (seen.AsVector2() - half) * (seen.Z > 0 ? 1 : -1);
        IsInSight = seen.Z > 0 && Screen.SafeArea.Contains(seen.AsVector2());
        if (EdgeMargin is { } margin)
        {
            var reach = Vector2.Abs(away) / (half - new Vector2(margin * (Canvas.Of(Transform)?.ScaleFactor ?? 1)));
            float beyond = Math.Max(reach.X, reach.Y);
            if (beyond > 1 || (seen.Z <= 0 && beyond > 0))
                away /= beyond;
        }
        else if (seen.Z <= 0)
            away = Screen.Size * 4;
        Rect.MoveToScreenPoint(half + away);
    }
}
