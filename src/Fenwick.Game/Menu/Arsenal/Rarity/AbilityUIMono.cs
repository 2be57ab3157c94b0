namespace Fenwick.Game.Menu.Arsenal.Rarity;

// TODO(Economy/Store): the ability's video, played by the video manager.
/// <summary>One ability of an item: its name, what it does and its icon.</summary>
public sealed class AbilityUIMono : Component
{
    private Label _titleText = null!;
    private Label _descriptionText = null!;
    private Image _abilityIcon = null!;
    private AbilityVFXData? _currentFXData;
    private AbstractAbility? _currentAbility;

    public static AbilityUIMono Build() =>
        Ui.Build<AbilityUIMono>(view =>
            Ui.Row(
                    view._abilityIcon = Ui.Icon(null, 64, Palette.Action),
                    Ui.Column(
                            view._titleText = Ui.Heading("", TextSize.Body, Palette.Action),
                            view._descriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet)
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(16)
        );

    public void Initialize(AbstractAbility ability, int itemId, bool isActive)
    {
        var data = ability.VFXData;
        if (ability == _currentAbility && data == _currentFXData)
            return;
        (_currentAbility, _currentFXData) = (ability, data);
        _titleText.Text = ability.DisplayName;
        _descriptionText.Text = ability.Description;
        if (data is not null)
            _abilityIcon.Sprite = data.AdressableIcon;
    }
}
