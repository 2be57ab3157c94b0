namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>A character's card, for a menu that offers a choice of them.</summary>
public sealed class CharacterSelectButton : Component
{
    private const float VoiceDelay = 0.3f;
    private Button _weaponButton = null!;
    private Image _weaponImage = null!,
        _frame = null!;
    private SceneObject _lockedObject = null!,
        _rented = null!;
    private Label _weaponNameText = null!,
        _weaponPowerText = null!;
    private Action<CharacterData>? _onCharacterButtonClicked;
    private RoutineHandle _playLocalCharacterSoundCoroutine;

    public CharacterData? CharacterData { get; private set; }
    public bool IsLocked { get; private set; }
    public int Power { get; private set; }

    public static CharacterSelectButton Build() =>
        Ui.Build<CharacterSelectButton>(card =>
            card._weaponButton = Ui.Column(
                    card._frame = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill().With(frame => frame.Enabled = false),
                    card._weaponImage = Ui.Picture(Icons.Player, 168, 224),
                    Ui.Row(
                        card._weaponNameText = Ui.Heading("", TextSize.Small).Grow(),
                        card._weaponPowerText = Ui.Number("", TextSize.Small, Palette.Gold)
                    ),
                    Ui.Icon(Icons.Lock, 28, Palette.Quiet)
                        .At(Anchor.TopRight, 12, 12)
                        .Hidden()
                        .AsObject(out card._lockedObject),
                    Ui.Icon(Icons.Clock, 28, Palette.Info)
                        .At(Anchor.TopRight, 12, 12)
                        .Hidden()
                        .AsObject(out card._rented)
                )
                .Gap(8)
                .Pad(16)
                .Back(Palette.Raised)
                .Clickable(card.OnWeaponButtonClicked)
        );

    public void Init(CharacterData character, Action<CharacterData>? onClicked)
    {
        (CharacterData, _onCharacterButtonClicked) = (character, onClicked);
        var owned = character.PlayerItem.Level != 0;
        var rented = !owned && RentingSystem.Instance.GetRentData($"{character.ID}").RentEnabled;
        IsLocked = !owned && !rented;
        _weaponButton.Interactable = !IsLocked;
        _lockedObject.SetActive(IsLocked);
        _rented.SetActive(rented);
        _weaponImage.LoadSpriteInto(character.AdressablesSpecialCharacterRender);
        _weaponNameText.Text = character.DisplayName;
        UpdatePower();
    }

    public void SetEffectActive(bool active) => _frame.Enabled = active;

    public void UpdatePower()
    {
        Power = CharacterData?.PlayerItem.GetBoostedVersionIfAvailable().GetCurrentPower() ?? 0;
        _weaponPowerText.Text = $"{Power}";
    }

    public void OnWeaponButtonClicked()
    {
        if (CharacterData is not { } character)
            return;
        _playLocalCharacterSoundCoroutine.Stop();
        _onCharacterButtonClicked?.Invoke(character);
        _playLocalCharacterSoundCoroutine = Routine.After(
            VoiceDelay,
            () => SoundSettings.Instance.PlayCharacterSound(SoundSettings.Instance.CharacterReadyVoices, character),
            owner: this
        );
    }
}
