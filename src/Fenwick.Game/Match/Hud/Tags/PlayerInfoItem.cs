/*
 * Whether a player's tag shows, and whether it stands open, are decided in two stages. The job
 * OnThreadUpdate stores the slower verdict of IsAllowed in _isAllowed; OnLateUpdate reads it each
 * frame, refreshes the health, places the tag and then opens or closes it through IsCentred. Init
 * must give it a target first, and may be called again for a tag already in use.
 */
namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>The tag over a player: a pointer, which opens into his name and health when he has the viewer's attention.</summary>
public sealed class PlayerInfoItem : FloatingTag
{
    private const float Height = 0.7f,
        TooClose = 1,
        WidestEnemyAngle = 120,
        TeammateCentreAngle = 20,
        RecentShotSeconds = 1,
        DisableCenteredDelay = 0.25f;

    private Image _pointer = null!;
    private float _disableCenteredTime = DisableCenteredDelay;
    /// <summary>
    /// The job's last verdict, which may be some frames old when OnLateUpdate reads it; what must
    /// be current is checked again there through HasLivingTarget.
    /// </summary>
    private bool _isAllowed;

    /// <summary>Whether the name and the health stand open instead of the pointer.</summary>
    internal bool _isCenteredAcvated = true;

    public AimAssistTarget? Target { get; private set; }

    /// <summary>
    /// The existence checks come first because the later ones read through the target. A player at
    /// zero health and armour loses his tag here.
    /// </summary>
    private bool HasLivingTarget =>
        GameConfig.PlayerInfoSystemActive
        && Target.Exists()
        && Marker.Target.Exists()
        && Target.Object.ActiveInHierarchy
        && Target.Stats.HealthAndArmor > 0;

    protected override bool IsFollowed =>
        Target.Exists() && KillcamCanvas.Instance is { } killcam && killcam.WatchedPlayerId == Target.PlayerID;

    public static PlayerInfoItem Build() =>
        Ui.Build<PlayerInfoItem>(tag =>
            tag.Layout(Height, tag._pointer = Ui.Box(Palette.Text, Shapes.Diamond).Size(16).At(Anchor.Bottom))
        );

    /// <summary>
    /// The target is stored before the rest, since the colour and health methods read it and do
    /// nothing without one. The tag ends up hidden until the job has judged the new target.
    /// </summary>
    public void Init(AimAssistTarget target)
    {
        (Target, Marker.Target) = (target, target.TargetTransform);
        NameLabel.Text = target.IsTutorialTarget ? "" : target.Stats.Name.AsPlayerName();
        UpdateColor();
        InitHealthBars();
        Deactivate();
    }

    /// <summary>A bar of as many segments as the player's rank gives him, full.</summary>
    public void InitHealthBars()
    {
        if (!Target.Exists())
            return;
        Bar.Segments = EloSettings.Instance.GetHealthBarCountForPlayer(Target.Stats, out _);
        UpdateHealth();
    }

    public void UpdateHealth()
    {
        if (Target.Exists())
            ShowHealth(Target.Stats.HealthAndArmorAmount, Target.Stats.HealthAndArmor);
    }

    /// <summary>
    /// Clearing the verdict as well keeps OnLateUpdate from showing the tag again before the job's
    /// next run.
    /// </summary>
    public void Deactivate() => Show(_isAllowed = false);

    public void UpdateColor()
    {
        if (!Target.Exists())
            return;
        var (player, colors) = (Target.Stats, VFXSettings.Instance);
        // The first match wins, so a group member gets the group's colour although he is on the
        // viewer's side too.
        Bar.Fill.Color =
            NameLabel.Color =
            _pointer.Color =
                Target.IsEnemyToLocalPlayer ? colors.EnemyTeamHealthColor
                : player.SameGroupWithLocalPlayer || player.IsLocal ? colors.InGroupHealthColor
                : IsOnOwnSide(player) ? colors.BlueTeamHealthColor
                : colors.RedTeamHealthColor;
    }

    protected override void OnThreadUpdate() =>
        _isAllowed =
            HasLivingTarget && GameConfig.ActiveCamera is { } camera && camera.Exists() && IsAllowed(Target!, camera);

    protected override void OnLateUpdate()
    {
        if (!HasLivingTarget || GameConfig.ActiveCamera is not { } camera || !camera.Exists())
        {
            Deactivate();
            return;
        }
        UpdateHealth();
        // A refused tag is not moved, as AdjustTransform is skipped then. An allowed one still
        // hides when its point lies outside the picture.
        Show(_isAllowed && AdjustTransform(camera));
        if (IsShown)
        {
            if (IsCentred(Target!, camera))
                ActiveCentered();
            else
                DisableCentered();
        }
        NameLabel.Animates = IsShown && _isCenteredAcvated;
    }

    /// <summary>Opens the name and the health; once open, they stay for the delay, which does not start again.</summary>
    public void ActiveCentered()
    {
        // Returning here leaves the countdown as it is, so looking back at an open tag does not
        // refill it.
        if (_isCenteredAcvated)
            return;
        _isCenteredAcvated = true;
        (Details.Alpha, _pointer.Enabled) = (1, false);
        _disableCenteredTime = DisableCenteredDelay;
    }

    /// <summary>Closes the open look into the pointer once the delay has run out, counted over the frames without cause.</summary>
    public void DisableCentered()
    {
        // Time adds up across separate glances: 0.1 s away, a look back and then a little over
        // 0.15 s away use up the 0.25 s and close the tag. Only opening it anew restores the
        // delay.
        _disableCenteredTime -= Clock.Delta;
        if (_disableCenteredTime >= 0 || !_isCenteredAcvated)
            return;
        _isCenteredAcvated = false;
        (Details.Alpha, _pointer.Enabled) = (0, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Details.Alpha, _pointer.Enabled) = (1, false);
        DisableCentered();
    }

    private bool IsAllowed(AimAssistTarget target, Camera camera)
    {
        if (
            FenwickNetworkManager.Instance is not { LocalPlayerReady: true }
            || target.IsDead
            || DistanceFrom(camera) < TooClose
            || (GameConfig.FirstPersonActive && target.Stats.IsLocal)
        )
            return false;
        // Teammates pass at any angle, while an enemy must lie within 120 degrees to either side
        // of the view, measured horizontally. In first person he must also satisfy CanWeAim.
        return !target.IsEnemyToLocalPlayer
            || (
                (target.CanWeAim || !GameConfig.FirstPersonActive)
                && Math.Abs(Utility.LookAtAngleHorizontal(camera.Transform.Position, camera.Transform.Forward, Point))
                    <= WidestEnemyAngle
            );
    }

    /// <summary>
    /// Teammates open by angle, within 20 degrees and in first person only. An enemy opens, after
    /// the local player's first spawn, if he was just shot by that player or his clone, if the view
    /// is not first person, or if the crosshair's aim assist holds him.
    /// </summary>
    private bool IsCentred(AimAssistTarget target, Camera camera)
    {
        if (!target.IsEnemyToLocalPlayer)
            return GameConfig.FirstPersonActive && AngleFrom(camera) <= TeammateCentreAngle;
        if (PlayerInfoCanvas.Instance is not { CenteredActive: true } || RunningMatch.LocalPlayer is not { } local)
            return false;
        var enemy = target.Stats;
        // The shooter recorded on the enemy is compared, so this holds for less than one second
        // after the local side's shot and ends early if someone else's shot is recorded.
        var justShot =
            (enemy.LastShooterId == local.PlayerId || enemy.LastShooterId == local.GetCloneAbilityId())
            && Clock.Time - enemy.LastShooterTime < RecentShotSeconds;
        return justShot
            || !GameConfig.FirstPersonActive
            || FenwickNetworkManager
                .Instance
                ?.LocalPlayer
                ?.FirstPersonViewHolderMono
                ?.FPSController
                .Crosshair
                .CenterOfScreenProfile
                ?.AimAssistTarget == target;
    }
}
