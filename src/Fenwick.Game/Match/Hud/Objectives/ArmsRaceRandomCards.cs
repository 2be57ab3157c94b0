/*
 * Builds the two kinds of card that the opening roll turns over.
 * ArmsRaceRandomCharacterSelectingMono makes a character card for each character in the pool and a
 * weapon card for each rung, then drives them from its routines. A character card is filled once
 * and may later be marked as drawn, while a weapon card starts as a die and is filled several
 * times, decoys first and its real skin last.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>A character in the arms race's opening roll.</summary>
public sealed class ArmsRaceRandomCharacterItemMono : Component
{
    private Image _frame = null!,
        _render = null!;
    private Label _title = null!,
        _level = null!;

    /// <summary>
    /// Kept so that the roll can find the player's own card by ID and pick the voice of the drawn
    /// character.
    /// </summary>
    public PlayerCharacterItem? PlayerCharacterItem { get; set; }

    public static ArmsRaceRandomCharacterItemMono Build() =>
        Ui.Build<ArmsRaceRandomCharacterItemMono>(card =>
            Ui.Column(
                    card._frame = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill().With(frame => frame.Enabled = false),
                    card._render = Ui.Picture(Icons.Player, 288, 352),
                    Ui.Row(
                            card._title = Ui.Heading("").Grow(),
                            Ui.Icon(Icons.Upgrade, 24, Palette.Gold),
                            card._level = Ui.Number("", color: Palette.Gold)
                        )
                        .Gap(4)
                )
                .Gap(8)
                .Pad(16)
                .Back(Palette.Raised)
        );

    public void Initialize(PlayerCharacterItem character)
    {
        PlayerCharacterItem = character;
        _render.LoadSpriteInto(character.CharacterData.AdressablesSpecialCharacterRender);
        _title.Text = character.CharacterData.DisplayName;
        _level.Text = $"{character.CurrentLevelWithStartLevelClamped}";
    }

    /// <summary>
    /// The frame is built disabled and nothing here switches it off again, so this belongs on the
    /// final card.
    /// </summary>
    public void RunSelectedAnimation()
    {
        _frame.Enabled = true;
        Tween.PunchScale(Transform, 0.08f, 0.4f);
    }
}

/// <summary>A rung in the arms race's opening roll; a die until it has been rolled.</summary>
public sealed class ArmsRaceRandomWeaponItemMono : Component
{
    private Image _render = null!;
    private Label _title = null!,
        _level = null!;
    private SceneObject _nonInitialized = null!;

    /// <summary>
    /// Rungs count from 0 but are shown from 1, so rung 0 reads 1.
    /// </summary>
    public static ArmsRaceRandomWeaponItemMono Build(int rung) =>
        Ui.Build<ArmsRaceRandomWeaponItemMono>(card =>
            Ui.Column(
                    Ui.Icon(Icons.Dice, 96, Palette.Faint).At(Anchor.Centre).AsObject(out card._nonInitialized),
                    card._render = Ui.Picture(Icons.Dice, 224, 112),
                    card._title = Ui.Text("", TextSize.Small).Centred(),
                    card._level = Ui.Caption("", Palette.Gold).Centred(),
                    Ui.Number($"{rung + 1}", TextSize.Body, Palette.Quiet).At(Anchor.TopLeft, 12, 8)
                )
                .Gap(4)
                .Pad(12, 20)
                .Size(248, 212)
                .Back(Palette.Panel)
        );

    /// <summary>
    /// Can be called again on the same card: each call overwrites the name, level and picture, and
    /// hiding the die twice changes nothing.
    /// </summary>
    public void Initialize(WeaponSkinData skin)
    {
        _title.Text = GunProgressBarCanvas.NameLine(skin);
        _level.Text =
            $"{Utility.Translate("FW_General/Level")} {skin.WeaponData.PlayerItem.CurrentLevelWithStartLevelClamped}";
        _render.LoadSpriteInto(skin.WeaponData.AdressableIcon);
        _nonInitialized.SetActive(false);
        _render.Enabled = _title.Enabled = _level.Enabled = true;
    }

    /// <summary>
    /// Starts with the die up and the skin's parts off, the reverse of what Initialize leaves.
    /// </summary>
    protected override void OnCreate()
    {
        _nonInitialized.SetActive(true);
        _render.Enabled = _title.Enabled = _level.Enabled = false;
    }
}
