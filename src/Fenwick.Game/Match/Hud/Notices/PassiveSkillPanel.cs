namespace Fenwick.Game.Match.Hud.Notices;

/// <summary>A pulsing icon for each passive skill of the local character that is at work.</summary>
public sealed class PassiveSkillPanel : Component
{
    private readonly Dictionary<Type, PassiveSkillPanelElement> _instantiatedCharacterSkillElements = [];

    public static PassiveSkillPanel Build() => Ui.Build<PassiveSkillPanel>(_ => Ui.Row().Gap(6));

    protected override void OnCreate() =>
        EventManager.Subscribe<EventOnCharacterSkillActivationChange>(OnActivationChange).AddTo(this);

    private void OnActivationChange(EventOnCharacterSkillActivationChange change)
    {
        var skill = change.CharacterStat;
        if (_instantiatedCharacterSkillElements.TryGetValue(skill.GetType(), out var element))
            element.Hidden(!change.IsActive);
        else if (change.IsActive)
            _instantiatedCharacterSkillElements[skill.GetType()] = Template.Under(
                Transform,
                () => PassiveSkillPanelElement.Build(VFXSettings.Instance.GetPassiveSkillIcon(skill))
            );
    }
}

/// <summary>One icon of the <see cref="PassiveSkillPanel"/>.</summary>
public sealed class PassiveSkillPanelElement : Component
{
    private const float FadeAmount = 0.35f,
        FadeDuration = 0.7f;

    private Image _iconImage = null!;

    public static PassiveSkillPanelElement Build(StatIcon look) =>
        Ui.Build<PassiveSkillPanelElement>(element =>
            Ui.Stack(element._iconImage = Ui.Icon(look.Icon, 28, look.Color))
                .Size(44)
                .Back(Palette.HudGlass, Shapes.Disc)
        );

    protected override void OnEnable()
    {
        _iconImage.Alpha = 1;
        Tween.Fade(_iconImage, FadeAmount, FadeDuration).SetEase(Ease.Linear).SetLoops(-1, yoyo: true);
    }

    protected override void OnDisable() => Tween.Kill(_iconImage);
}
