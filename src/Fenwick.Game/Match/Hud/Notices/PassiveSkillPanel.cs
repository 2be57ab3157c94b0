/*
 * Turns skill activation events into a row of pulsing icons. The panel makes an icon at a skill's
 * first activation, keeps it in a dictionary, and afterwards hides or shows that same icon. Each
 * element runs its own endless fade, started in OnEnable and killed in OnDisable.
 */
namespace Fenwick.Game.Match.Hud.Notices;

/// <summary>A pulsing icon for each passive skill of the local character that is at work.</summary>
public sealed class PassiveSkillPanel : Component
{
    private readonly Func<PassiveSkillPanelElement> _passiveSkillPanelElementPrefab = PassiveSkillPanelElement.Build;
    private Transform _elementsParent = null!;

    // Keyed by the full type name of the skill's stat, one icon per kind of skill.
    private readonly Dictionary<string, PassiveSkillPanelElement> _instantiatedCharacterSkillElements = [];

    public static PassiveSkillPanel Build() =>
        Ui.Build<PassiveSkillPanel>(panel =>
        {
            var row = Ui.Row().Gap(6);
            panel._elementsParent = row.Transform;
            return row;
        });

    protected override void OnCreate() =>
        EventManager.Subscribe<EventOnCharacterSkillActivationChange>(OnActivationChange).AddTo(this);

    private void OnActivationChange(EventOnCharacterSkillActivationChange change)
    {
        // Stats of the same class share one icon, even when the events carry different stat
        // objects.
        var key = change.CharacterStat.GetType().FullName!;
        if (_instantiatedCharacterSkillElements.TryGetValue(key, out var element))
        {
            element.Hidden(!change.IsActive);
            return;
        }
        // A skill that goes off before it ever had an icon needs none built.
        if (!change.IsActive)
            return;
        var look = VFXSettings.Instance.GetPassiveSkillIcon(change.CharacterStat);
        element = Template.Under(_elementsParent, _passiveSkillPanelElementPrefab);
        element.Initialize(look.Icon, look.Color);
        _instantiatedCharacterSkillElements[key] = element;
    }
}

/// <summary>One icon of the <see cref="PassiveSkillPanel"/>.</summary>
public sealed class PassiveSkillPanelElement : Component
{
    private Image _iconImage = null!;
    private Tween? _fadeTween;
    private readonly float _fadeAmount = 0.35f;
    private readonly float _fadeDuration = 0.7f;

    public static PassiveSkillPanelElement Build() =>
        Ui.Build<PassiveSkillPanelElement>(element =>
            Ui.Stack(element._iconImage = Ui.Icon(null, 28)).Size(44).Back(Palette.HudGlass, Shapes.Disc)
        );

    public void Initialize(Sprite? sprite, Color color)
    {
        _iconImage.Sprite = sprite;
        // Takes the new hue but keeps the present alpha, which belongs to the fade; the colour's
        // own alpha would make the pulse jump.
        _iconImage.Color = color.WithAlpha(_iconImage.Alpha);
    }

    protected override void OnEnable()
    {
        _iconImage.Alpha = 1;
        // Fades from 1 to 0.35 in 0.7 seconds and back again, 1.4 seconds a pulse, without end, so
        // OnDisable has to kill it.
        _fadeTween = Tween.Fade(_iconImage, _fadeAmount, _fadeDuration).SetEase(Ease.Linear).SetLoops(-1, yoyo: true);
    }

    protected override void OnDisable()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
    }
}
