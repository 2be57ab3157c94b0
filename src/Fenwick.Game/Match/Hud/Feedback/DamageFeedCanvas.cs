namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The last few hits that the player has dealt in the item trial.</summary>
public sealed class DamageFeedCanvas : InGameCanvasBase
{
    private const int MAX_DAMAGE_INFO_COUNT = 3;
    private const float LifeSpan = 3,
        FadeOutTime = 0.4f;

    private readonly Queue<DamageInfo> _damageInfos = [];
    private UiRect _lines = null!;

    public static DamageFeedCanvas Build() =>
        Ui.Build<DamageFeedCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                canvas._lines = Ui.Column()
                    .Gap(4)
                    .Align(Anchor.TopRight)
                    .At(Anchor.TopRight, 48 + TrialControls.PanelWidth, 32)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        if (GameConfig.IsTrialGameMode)
            Handle<EventPlayerDamaged>(OnDamaged);
    }

    private void OnDamaged(EventPlayerDamaged hit)
    {
        if (
            !IsLocal(hit.ShooterPlayerId)
            || !PlayerStatManager.Instance.IsExist(hit.VictimPlayerId)
            || hit.Weapon is null
        )
            return;
        if (_damageInfos.Count == MAX_DAMAGE_INFO_COUNT)
            _damageInfos.Dequeue().Object.DestroyNow();
        var line = Template.Under(_lines.Transform, DamageInfo.Build);
        line.Init(hit);
        _damageInfos.Enqueue(line);
        Tween
            .Value(line, 1, 0, FadeOutTime, alpha => line.Group.Alpha = alpha)
            .SetDelay(LifeSpan)
            .OnComplete(() => _damageInfos.Dequeue().Object.DestroyNow());
    }
}

/// <summary>One line of the damage feed.</summary>
public sealed class DamageInfo : Element
{
    private Label _damageValueText = null!;
    private Image _weaponImage = null!;

    public static DamageInfo Build() =>
        Ui.Build<DamageInfo>(line =>
            Ui.Row(
                    line._weaponImage = Ui.Picture(Icons.Rifle, 96, 44),
                    line._damageValueText = Ui.Number(color: Palette.Action)
                )
                .Pad(16, 2)
                .Back(Palette.HudGlass, Shapes.Rounded)
        );

    public void Init(EventPlayerDamaged hit)
    {
        _weaponImage.LoadSpriteInto(hit.Weapon!.WeaponData.AdressableIcon);
        _damageValueText.Text = hit.Damage.ToFormatStringWith10K();
    }
}
