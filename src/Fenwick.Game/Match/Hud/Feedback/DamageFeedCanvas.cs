namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The last few hits that the player has dealt in the item trial.</summary>
public sealed class DamageFeedCanvas : InGameCanvasBase
{
    private const int MAX_DAMAGE_INFO_COUNT = 3;

    public float LifeSpan = 3;
    public float FadeOutTime = 0.4f;

    private readonly Func<DamageInfo> _damageInfoPrefab = DamageInfo.Build;
    private Transform _damageInfoParentTransform = null!;
    private readonly Queue<DamageInfo> _damageInfos = [];

    public static DamageFeedCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static DamageFeedCanvas Build() =>
        Ui.Build<DamageFeedCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Column()
                    .Gap(4)
                    .Align(Anchor.TopRight)
                    .At(Anchor.TopRight, 48 + TrialControls.PanelWidth, 32)
                    .With(lines => canvas._damageInfoParentTransform = lines.Transform)
            )
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Subscribe<EventPlayerDamaged>(OnDamaged).AddTo(this);
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    /// <summary>Only the item trial has a damage feed.</summary>
    protected override void OnEnable()
    {
        if (!GameConfig.IsTrialGameMode)
            Object.SetActive(false);
    }

    /// <summary>The feed is no layer that the map freezes or puts away: it lives by the item trial alone.</summary>
    public override void InitCanvas() { }

    private void OnDamaged(EventPlayerDamaged hit)
    {
        // A feed put away, as it is outside the item trial, builds no lines.
        if (
            !Object.ActiveInHierarchy
            || !IsLocal(hit.ShooterPlayerId)
            || !PlayerStatManager.Instance.IsExist(hit.VictimPlayerId)
            || hit.Weapon is null
        )
            return;
        if (_damageInfos.Count == MAX_DAMAGE_INFO_COUNT)
            _damageInfos.Dequeue().Object.DestroyNow();
        var line = Template.Under(_damageInfoParentTransform, _damageInfoPrefab);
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
