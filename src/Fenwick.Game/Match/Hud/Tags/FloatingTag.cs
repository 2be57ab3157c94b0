namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>A name and a health bar over something in the world. Lost health drains away behind the bar.</summary>
public abstract class FloatingTag : Component
{
    private const float TrailSeconds = 1,
        FullSizeDistance = 10,
        MinScale = 0.75f,
        MaxScale = 1.5f,
        LiftSharpness = 12,
        FollowedAlpha = 0.5f;

    private ThreadSettings.ThreadQuery? _updateQuery;
    private Label _healthAmountText = null!;
    private UiRect _scaled = null!;
    private float _lastTime = float.MinValue,
        _trailStart,
        _lift,
        _liftGoal,
        _ceiling = float.PositiveInfinity;
    private int _shownHealth = -1;

    public bool IsShown => Object.Group.Alpha > 0;

    protected WorldMarker Marker { get; private set; } = null!;
    protected Label NameLabel { get; private set; } = null!;
    protected ProgressBar Bar { get; private set; } = null!;

    /// <summary>The name, the bar and the figure together.</summary>
    protected UiGroup Details { get; private set; } = null!;

    protected Vector3 Point => Marker.Target!.Position + Marker.Offset;

    /// <summary>
    /// True for what the camera follows from close by. Its tag stands over the middle of the picture, where the spectator
    /// looks past him at the others, so it is drawn at its smallest and half seen through; at the size of one at arm's
    /// length it would hide them.
    /// </summary>
    protected virtual bool IsFollowed => false;

    /// <summary>Runs as a job, a few tags in each frame.</summary>
    protected abstract void OnThreadUpdate();

    protected static bool IsOnOwnSide(PlayerStats player) =>
        (player.PlayerTeamValue == PlayerTeam.BlueTeam)
        == (RunningMatch.LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam);

    protected UiRect Layout(float height, Component? pointer = null)
    {
        Details = Ui.Column(
                NameLabel = Ui.Name("", TextSize.Small).Centred().Outlined().AtMost(220),
                Ui.Row(
                        Bar = Ui.Bar(Palette.Text, height: 10).Width(96),
                        _healthAmountText = Ui.Number("", TextSize.Small).Outlined()
                    )
                    .Gap(6)
                    .Pad(6, 0)
                    .Back(Palette.Well, Shapes.Rounded)
            )
            .Gap(0)
            .Align(Anchor.Centre)
            .At(Anchor.Bottom)
            .Group;
        _scaled = Ui.Stack(Details, pointer).Size(220, 56).At(Anchor.Bottom);
        var root = Ui.Stack(_scaled).Size(0).At(Anchor.Centre).Faded(0);
        Marker = root.Object.Add<WorldMarker>(marker => marker.Offset = Vector3.Up * height);
        return root;
    }

    protected void Show(bool shown) =>
        Object.Group.Alpha =
            !shown ? 0
            : IsFollowed ? FollowedAlpha
            : 1;

    protected void ShowHealth(float share, float health)
    {
        if (share < Bar.Value)
            (_trailStart, _lastTime) = (Math.Max(Bar.Trail.FillAmount, Bar.Value), Clock.Time);
        Bar.Value = share;
        var rounded = Num.CeilToInt(health);
        if (rounded != _shownHealth)
            (_shownHealth, _healthAmountText.Text) = (rounded, rounded.ToFormatStringWith10K());
    }

    /// <summary>Where the open name and bar would stand without making way for others, in window pixels with y up.</summary>
    public bool TryOpenBox(Camera camera, out Rect box, out float distance)
    {
        (box, distance) = (default, 0);
        if (!IsShown || Details.Alpha <= 0 || !Marker.Target.Exists())
            return false;
        var seen = camera.WorldToScreen(Point);
        if (seen.Z <= 0)
            return false;
        var size = Details.Rect.Size * _scaled.Transform.LocalScale.X * PixelsPerUnit;
        (box, distance) = (new(seen.X - size.X / 2, seen.Y, size.X, size.Y), DistanceFrom(camera));
        return true;
    }

    /// <summary>How far the tag stands raised now, in window pixels; while it glides, short of where it is going.</summary>
    public float Lifted => _lift * PixelsPerUnit;

    /// <summary>
    /// Moves the tag up by this many window pixels, gliding there so that it does not jump, but never above the ceiling:
    /// a tag that glides down to stay on the screen, such as the one of a player whom a swinging camera follows, would
    /// otherwise be cut off at the top until it caught up.
    /// </summary>
    /// <param name="atOnce">Goes there without gliding, as a tag that lies over a panel's lines does.</param>
    public void LiftBy(float pixels, float ceiling = float.PositiveInfinity, bool atOnce = false)
    {
        (_liftGoal, _ceiling) = (pixels / PixelsPerUnit, ceiling / PixelsPerUnit);
        if (atOnce || _lift > _ceiling)
            _scaled.AnchoredPosition = new(0, _lift = Math.Min(atOnce ? _liftGoal : _lift, _ceiling));
    }

    private float PixelsPerUnit => Canvas.Of(Transform)?.ScaleFactor ?? 1;

    /// <returns>Whether its point is in the camera's picture.</returns>
    protected bool AdjustTransform(Camera camera)
    {
        Marker.Camera = camera;
        _lift = Math.Min(
            IsShown ? Num.Lerp(_lift, _liftGoal, 1 - MathF.Exp(-LiftSharpness * Clock.Delta)) : _liftGoal,
            _ceiling
        );
        _scaled.AnchoredPosition = new(0, _lift);
        Bar.Trail.FillAmount = Num.Lerp(_trailStart, Bar.Value, (Clock.Time - _lastTime) / TrailSeconds);
        _scaled.Transform.LocalScale = new(
            IsFollowed ? MinScale : Num.Clamp(FullSizeDistance / DistanceFrom(camera), MinScale, MaxScale)
        );
        return camera.WorldToViewport(Point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };
    }

    protected float DistanceFrom(Camera camera) => Vector3.Distance(camera.Transform.Position, Marker.Target!.Position);

    protected float AngleFrom(Camera camera) =>
        Vector3.Angle(camera.Transform.Forward, Marker.Target!.Position - camera.Transform.Position);

    protected override void OnCreate() =>
        ThreadSettings.Instance.RunThread(_updateQuery = new(ThreadProcessorTypes.PlayerInfoUpdate, OnThreadUpdate));

    protected override void OnDestroy() => ThreadSettings.Instance?.StopThread(_updateQuery);
}
