/*
 * A gadget's tag needs a line of sight, which is costly to test, so the job OnThreadUpdate casts
 * the ray and leaves the answer in a field. OnLateUpdate reads that field each frame together with
 * angle and distance, after updating health and position. Init supplies the gadget and its owner,
 * on whom the colour, the ray's layer mask and the always-shown exception depend.
 */
namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>The tag over a gadget that has health, shown while the viewer looks its way and nothing stands between.</summary>
public sealed class ThrowableInfoItem : FloatingTag
{
    private const float Height = 0.2f;

    /// <summary>Degrees off the view, and units from the camera, within which the tag shows.</summary>
    private readonly float _maximalAngle = 20,
        _minDistance = 2;

    private IThrowableInfo? _throwableInfo;
    private PlayerStats? _ownerStats;
    private Collider? _throwableInfoFirstCollider;
    private bool _isThrowableInfoItemAlwaysActiveToLocalPlayer,
        _isColliderExistBetweenCameraAndTarget;

    public static ThrowableInfoItem Build() => Ui.Build<ThrowableInfoItem>(tag => tag.Layout(Height));

    public void Init(IThrowableInfo info)
    {
        (_throwableInfo, Marker.Target) = (info, info.InfoTransform);
        // The owner may not be found; the tag then takes the enemy colour and never counts as
        // always shown.
        _ownerStats = PlayerStatManager.Instance.TryFind(info.OwnerId);
        _isThrowableInfoItemAlwaysActiveToLocalPlayer =
            info.IsThrowableInfoItemAlwaysActiveToLocalPlayer && _ownerStats is { IsLocal: true };
        // Any other kind of gadget is logged and keeps its blank name, but still gets its colour
        // and health bar.
        if (info is AbstractThrowPlayerInGameInventoryWeaponView view)
            NameLabel.Text = (view.TargetInventoryObject?.DisplayName ?? "").ToUpper(Utility.LanguageCulture);
        else
            Log.Error($"_throwableInfo({info.GetType().Name}) is not AbstractThrowPlayerInGameInventoryWeaponView");

        UpdateColor();
    }

    public void UpdateColor()
    {
        var colors = VFXSettings.Instance;
        Bar.Fill.Color = NameLabel.Color =
            _ownerStats is null or { IsEnemyToLocalPlayer: true } ? colors.EnemyTeamColor
            : _ownerStats.SameGroupWithLocalPlayer ? colors.InGroupColor
            : IsOnOwnSide(_ownerStats) ? colors.BlueTeamColor
            : colors.RedTeamColor;
    }

    protected override void OnLateUpdate()
    {
        if (
            _throwableInfo is not { IsActive: true } info
            || !Marker.Target.Exists()
            || GameConfig.ActiveCamera is not { } camera
            || !camera.Exists()
        )
        {
            Show(false);
            return;
        }
        ShowHealth(info.CurrentHealthAmount.Value, info.CurrentHealth.Value);
        // AdjustTransform stands first so that the tag is placed and scaled even in frames where
        // it stays hidden. The always-shown exception skips angle, distance and line of sight, but
        // not the test that the point is in the picture.
        Show(AdjustTransform(camera) && (_isThrowableInfoItemAlwaysActiveToLocalPlayer || IsVisible(camera)));
    }

    /// <summary>Nearly straight ahead, not at arm's length, and with nothing between, as the last look found.</summary>
    private bool IsVisible(Camera camera) =>
        !_isColliderExistBetweenCameraAndTarget
        && AngleFrom(camera) <= _maximalAngle
        && DistanceFrom(camera) >= _minDistance;

    protected override void OnThreadUpdate()
    {
        // The search is repeated on each run until a trigger yields a collider, which is then
        // kept.
        _throwableInfoFirstCollider ??= _throwableInfo?.Triggers.FirstOrDefault()?.AllColliders.FirstOrDefault();
        // Without a collider or a camera no ray is cast, and the view counts as free.
        _isColliderExistBetweenCameraAndTarget = false;
        if (!_throwableInfoFirstCollider.Exists() || GameConfig.ActiveCamera is not { } camera || !camera.Exists())
            return;
        var (eye, way) = (
            camera.Transform.Position,
            _throwableInfoFirstCollider.Bounds.Centre - camera.Transform.Position
        );
        // The ray ends at the collider's centre, so it may strike the gadget itself. With the
        // centre 10 units away, a wall without a profile at 6 blocks the view; a hit at 9.8 whose
        // profile is among the gadget's own triggers does not. Hitting nothing leaves the view
        // free.
        _isColliderExistBetweenCameraAndTarget =
            Physics.Raycast(
                eye,
                way.Normalized,
                out var hit,
                way.Length(),
                ShootingSettings.Instance.GetShootLayerMask(_ownerStats)
            ) && (hit.GetObjectProfile() is not { } profile || Array.IndexOf(_throwableInfo!.Triggers, profile) < 0);
    }
}
