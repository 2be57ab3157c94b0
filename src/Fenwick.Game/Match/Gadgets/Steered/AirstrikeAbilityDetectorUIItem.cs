/*
 * Tracks one target and draws its marker on the screen. Init must supply the target and camera
 * first; until then the update and layout steps do nothing. Each update casts a ray from the
 * camera to choose the open or covered look and stores the projected screen point, which the step
 * after layout uses to move the marker. Health is redrawn only when its rounded value changes, and
 * a dead or vanished target switches the whole object off.
 */
namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>One player as an air strike sees him: framed in the open, drawn apart under cover, gone for good once dead.</summary>
public sealed partial class AirstrikeAbilityDetectorUIItem : Element
{
    /// <summary>
    /// Shortest distance from camera to target that is still normalised; at or below it the ray
    /// gets a zero direction instead.
    /// </summary>
    private const float NoDirection = 0.00001f,
        FrameAlpha = 0.5f;

    internal UiGroup _notBlockedCanvasGroup = null!;
    internal UiGroup _blockedCanvasGroup = null!;
    internal Image _frameImage = null!;
    internal Image _targetImage = null!;
    private Label _playerName = null!;
    internal Image _healthBar = null!;
    internal Label _healthAmountText = null!;
    private Color _enemyColor = Palette.EnemyTeam;
    private Color _allyColor = Palette.OwnTeam;
    private Color _localPlayerColor = Palette.Good;
    private Camera _camera = null!;
    internal AimAssistTarget? _target;
    private Vector3 _screenPositionFromCamera;
    private Vector3 _tempItemPosition;
    internal float _cameraDistance;
    internal PlayerTeamStatus _playerTeamStatus;
    internal bool _isBlocked;
    private PlayerStats _stats = null!;
    /// <summary>
    /// Starts at -1 so that the first reading differs even when it is 0, and the label and bar get
    /// filled.
    /// </summary>
    private int _lastUpdatedHealth = -1;

    public void Init(AimAssistTarget target, Camera camera)
    {
        (_target, _stats, _camera) = (target, target.Stats, camera);
        _playerName.Text = _stats.Name;
        UpdateHealth();
        AdjustPlayerTeamStatus();
    }

    /// <summary>
    /// Enabling can come before Init, when _stats is still null. On a later enable the team is read
    /// again, as it may have changed while the marker was off.
    /// </summary>
    protected override void OnEnable()
    {
        if (_target is not null)
            AdjustPlayerTeamStatus();
    }

    private void AdjustPlayerTeamStatus()
    {
        // Without local stats the team comparison is null against a value and fails, so the player
        // counts as an enemy. The same happens to everyone but the local player in a mode without
        // teams.
        var local = PlayerStatManager.Instance?.LocalPlayerStats;
        (_playerTeamStatus, var color) =
            _stats.IsLocal ? (PlayerTeamStatus.LocalPlayer, _localPlayerColor)
            : RunningMatch.Mode.IsTeamGame && local?.PlayerTeamValue == _stats.PlayerTeamValue
                ? (PlayerTeamStatus.Ally, _allyColor)
            : (PlayerTeamStatus.Enemy, _enemyColor);
        _targetImage.Color = _healthBar.Color = _playerName.Color = color;
        _frameImage.Color = Color.White.WithAlpha(_playerTeamStatus == PlayerTeamStatus.Ally ? 0 : FrameAlpha);
    }

    protected override void OnUpdate()
    {
        if (_target is null)
            return;
        if (!_target.Exists() || _stats.IsDead)
        {
            Object.SetActive(false);
            return;
        }
        var aim = _target.TargetTransform.Position;
        var eye = _camera.Transform.Position;
        var way = aim - eye;
        // The target is seen only if the ray's hit leads to a body with the same player id. A
        // wall, another player or no hit at all counts as covered.
        var seen =
            Physics.Raycast(
                eye,
                way.Length() > NoDirection ? way.Normalized : Vector3.Zero,
                out var hit,
                mask: ShootingSettings.Instance.ShootMask_FriendTeam
            )
            && hit.GetObjectProfile()?.GetBodyProfile()?.AimAssistTarget?.Stats.PlayerId == _stats.PlayerId;
        // The two flags are opposites, so being equal means the stored state is out of date:
        // _isBlocked true with seen true switches to the open look. The local player's own marker
        // never switches.
        if (_playerTeamStatus != PlayerTeamStatus.LocalPlayer && _isBlocked == seen)
        {
            _isBlocked = !seen;
            (_notBlockedCanvasGroup.Alpha, _blockedCanvasGroup.Alpha) = _isBlocked ? (0, 1) : (1, 0);
        }
        _cameraDistance = Vector3.Distance(eye, aim);
        _screenPositionFromCamera = _camera.WorldToScreen(aim);
        UpdateHealth();
    }

    protected override void OnAfterLayout()
    {
        if (_target is null)
            return;
        // A point behind the camera would come out mirrored onto the screen.
        _tempItemPosition =
            _screenPositionFromCamera.Z > 0
                ? _screenPositionFromCamera with
                {
                    Z = 0,
                }
                : new Vector3(Screen.Size * 4, 0);
        // A target behind the camera arrives here as four times the screen size, such as 7680 by
        // 4320 on a 1920 by 1080 screen, which puts its marker out of view.
        Rect.MoveToScreenPoint(_tempItemPosition.XY);
    }

    private void UpdateHealth()
    {
        // Rounding up shows 0.4 as 1 instead of 0. The bar waits for the rounded number as well: a
        // drop from 57.8 to 57.2 stays at 58 and changes neither.
        var health = Num.CeilToInt(_stats.HealthAndArmor);
        if (health == _lastUpdatedHealth)
            return;
        _lastUpdatedHealth = health;
        _healthAmountText.Text = Utility.ToFormatStringWith10K(health);
        _healthBar.FillAmount = _stats.HealthAndArmorAmount;
    }
}
