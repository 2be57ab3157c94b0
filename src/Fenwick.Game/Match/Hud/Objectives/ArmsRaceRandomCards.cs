namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>A character in the arms race's opening roll.</summary>
public sealed class ArmsRaceRandomCharacterItemMono : Component
{
    private Image _frame = null!;

    public static ArmsRaceRandomCharacterItemMono Build(PlayerCharacterItem character) =>
        Ui.Build<ArmsRaceRandomCharacterItemMono>(card =>
            Ui.Column(
                    card._frame = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill().With(frame => frame.Enabled = false),
                    Ui.Picture(Icons.Player, 288, 352)
                        .With(picture =>
                            picture.LoadSpriteInto(character.CharacterData.AdressablesSpecialCharacterRender)
                        ),
                    Ui.Row(
                            Ui.Heading(character.CharacterData.DisplayName).Grow(),
                            Ui.Icon(Icons.Upgrade, 24, Palette.Gold),
                            Ui.Number($"{character.CurrentLevelWithStartLevelClamped}", color: Palette.Gold)
                        )
                        .Gap(4)
                )
                .Gap(8)
                .Pad(16)
                .Back(Palette.Raised)
        );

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

    public static ArmsRaceRandomWeaponItemMono Build(int rung) =>
        Ui.Build<ArmsRaceRandomWeaponItemMono>(card =>
            Ui.Column(
                    card._render = Ui.Picture(Icons.Dice, 224, 112).Tint(Palette.Faint),
                    card._title = Ui.Text("", TextSize.Small).Centred(),
                    card._level = Ui.Caption("", Palette.Gold).Centred(),
                    Ui.Number($"{rung + 1}", TextSize.Body, Palette.Quiet).At(Anchor.TopLeft, 12, 8)
                )
                .Gap(4)
                .Pad(12, 20)
                .Size(248, 212)
                .Back(Palette.Panel)
        );

    public void Initialize(WeaponSkinData skin)
    {
        _title.Text = GunProgressBarCanvas.NameLine(skin);
        _level.Text =
            $"{Utility.Translate("FW_General/Level")} {skin.WeaponData.PlayerItem.CurrentLevelWithStartLevelClamped}";
        _render.Tint(Color.White).LoadSpriteInto(skin.WeaponData.AdressableIcon);
    }
}
