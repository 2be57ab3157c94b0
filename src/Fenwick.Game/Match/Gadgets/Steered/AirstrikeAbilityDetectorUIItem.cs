namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>One player as an air strike sees him: framed in the open, faint under cover, gone for good once dead.</summary>
public sealed class AirstrikeAbilityDetectorUIItem : Component
{
    private const float FrameSize = 52,
        BlockedAlpha = 0.45f;

    private AimAssistTarget _target = null!;
    private Image _frameImage = null!;
    private ProgressBar _healthBar = null!;
    private Label _healthAmountText = null!;
    private UiRect _look = null!;
    private int _lastUpdatedHealth = -1;

    public bool IsBlocked { get; private set; }

    public static AirstrikeAbilityDetectorUIItem Build(AimAssistTarget target) =>
        Ui.Build<AirstrikeAbilityDetectorUIItem>(item =>
        {
            var color = target.Stats.IsLocal ? Palette.OwnTeam : Palette.EnemyTeam;
            item._target = target;
            return Ui.Stack(
                    item._look = Ui.Stack(
                            item._frameImage = Ui.Box(color, Shapes.ChipFrame).Fill(),
                            Ui.Icon(Shapes.Diamond, 14, color).At(Anchor.Centre),
                            Ui.Name(target.Stats.Name, TextSize.Small, color)
                                .Centred()
                                .Outlined()
                                .Size(240, 28)
                                .At(Anchor.Top, 0, -32),
                            item._healthBar = Ui.Bar(color, height: 6).Width(FrameSize).At(Anchor.Bottom, 0, -12),
                            item._healthAmountText = Ui.Number("", TextSize.Small)
                                .Centred()
                                .Outlined()
                                .Size(120, 28)
                                .At(Anchor.Bottom, 0, -42)
                        )
                        .Fill()
                )
                .Size(FrameSize)
                .With(marker => marker.Object.Add<WorldMarker>(place => place.Target = target.TargetTransform));
        });

    protected override void OnUpdate()
    {
        if (!_target.Exists() || _target.IsDead)
        {
            Object.SetActive(false);
            return;
        }
        var player = _target.Stats;
        if (!player.IsLocal && GameConfig.ActiveCameraTransform is { } camera)
        {
            IsBlocked =
                !Physics.Raycast(
                    camera.Position,
                    (_target.TargetTransform.Position - camera.Position).Normalized,
                    out var hit,
                    mask: ShootingSettings.Instance.ShootMask_FriendTeam
                )
                || hit.GetObjectProfile()?.GetBodyProfile()?.AimAssistTarget != _target;
            (_look.Group.Alpha, _frameImage.Enabled) = (IsBlocked ? BlockedAlpha : 1, !IsBlocked);
        }
        var health = Num.CeilToInt(player.HealthAndArmor);
        if (health == _lastUpdatedHealth)
            return;
        (_lastUpdatedHealth, _healthAmountText.Text, _healthBar.Value) = (
            health,
            Utility.ToFormatStringWith10K(health),
            player.HealthAndArmorAmount
        );
    }
}
