/*
 * Shows one character as a clickable card with a picture, a name and a frame that marks it as
 * chosen. Build makes the empty card, Init fills it and stores the callback, and OnClick passes
 * the character back through that callback. The card does not mark itself: the canvas that owns
 * the list does so through UpdateIsSelected, so that one choice clears the others.
 */
namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>One character in the list of opponents.</summary>
public sealed class TrialModeEnemySelectionItem : PopulatedObjectBase<CharacterData>
{
    private SceneObject _selected = null!;
    private Image _renderImage = null!;
    private Label _nameText = null!;
    private Action<CharacterData>? _onSelected;

    public static TrialModeEnemySelectionItem Build() =>
        Ui.Build<TrialModeEnemySelectionItem>(item =>
            Ui.Column(
                    item._renderImage = Ui.Picture(null, 144, 144),
                    item._nameText = Ui.Caption(color: Palette.Text).Centred(),
                    Ui.Box(Palette.Action, Shapes.ChipFrame).Fill().AsObject(out item._selected)
                )
                .Back(Palette.Raised, Shapes.Chip)
                .Pad(8, 8)
                .Gap(4)
                .Align(Anchor.Centre)
                .Clickable()
        );

    public void Init(CharacterData character, Action<CharacterData> onSelected)
    {
        Init(character);
        _onSelected = onSelected;
        // Build leaves the frame visible, so it is switched off here until the card is chosen.
        UpdateIsSelected(false);
        _renderImage.LoadSpriteInto(character.AdressablesSpecialCharacterRender);
        _nameText.Text = character.DisplayName;
    }

    public void UpdateIsSelected(bool isSelected) => _selected.SetActive(isSelected);

    public override void OnClick()
    {
        base.OnClick();
        _onSelected?.Invoke(Details);
    }
}
