namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>One number that rides along with its victim on screen while it slides away and fades.</summary>
public sealed class InGameDamagePopupUIItem : Element
{
    private PopupDamageTextSettings _settings = null!;
    private Transform _victim = null!;
    private Vector3 _spot;
    private Vector2 _slide;
    private float _age;

    public Label DamageText { get; private set; } = null!;

    public static InGameDamagePopupUIItem Build() =>
        Ui.Build<InGameDamagePopupUIItem>(item =>
            Ui.Stack(item.DamageText = Ui.Number().Outlined().At(Anchor.Centre)).Size(8).At(Anchor.Centre).Hidden()
        );

    public void Initialize(
        int damage,
        bool abilityHit,
        bool headShot,
        int slot,
        PopupDamageTextSettings settings,
        Transform victim,
        ItemRaritySettings? rarity
    )
    {
        (_settings, _victim, _spot, _age) = (settings, victim, victim.Position, 0);
        _slide = settings.DirectionArray[slot] * (headShot ? settings.CriticalDamagePositionMultiplier : 1);
        DamageText.Text = damage.ToFormatStringWith10K();
        DamageText.Color =
            rarity?.Color ?? (headShot ? settings.CriticalDamageTextColor : settings.NormalDamageTextColor);
        Transform.LocalScale = new(
            headShot ? settings.CriticalDamageSizeMultiplier
            : abilityHit ? settings.AbilityDamageSizeMultiplier
            : 1
        );
        Transform.SetAsLastSibling();
        Object.SetActive(true);
    }

    protected override void OnAfterLayout()
    {
        if (_age >= _settings.LifeTime || GameConfig.ActiveCamera is not { IsDestroyed: false } camera)
        {
            Object.SetActive(false);
            return;
        }
        if (_victim.Exists())
            _spot = _victim.Position;
        var seen = camera.WorldToScreen(_spot + _settings.Offset);
        this.Group.Alpha = seen.Z > 0 ? _settings.alphaValueCurve.Evaluate(_age) : 0;
        Rect.MoveToScreenPoint(seen.XY);
        Rect.AnchoredPosition +=
            _slide * Num.Lerp(_settings.StartPositionOffsetMultiplier, 1, _age / _settings.LifeTime);
        _age += Clock.Delta;
    }
}
