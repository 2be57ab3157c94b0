/*
 * Shows one character on a selectable card and, when clicked, reports the choice at once and plays
 * that character's ready voice shortly after. Init must supply the character first: until then the
 * power is 0 and a click does nothing.
 */
namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>A character's card, for a menu that offers a choice of them.</summary>
public sealed class CharacterSelectButton : ItemSelectButton
{
    private const float VoiceDelay = 0.3f;
    private Action<CharacterData>? _onCharacterButtonClicked;
    private RoutineHandle _playLocalCharacterSoundCoroutine;

    public CharacterData? CharacterData { get; private set; }

    private protected override int CurrentPower =>
        CharacterData?.PlayerItem.GetBoostedVersionIfAvailable().GetCurrentPower() ?? 0;

    public static CharacterSelectButton Build() =>
        Ui.Build<CharacterSelectButton>(card => Card(card, Ui.Picture(Icons.Player, 168, 224)));

    public void Init(CharacterData character, Action<CharacterData>? onClicked)
    {
        (CharacterData, _onCharacterButtonClicked) = (character, onClicked);
        Show(
            character.ID,
            character.PlayerItem.Level,
            character.AdressablesSpecialCharacterRender,
            character.DisplayName
        );
    }

    public override void OnWeaponButtonClicked()
    {
        if (CharacterData is not { } character)
            return;
        // Drops a voice still waiting from an earlier click, so quick repeated clicks within 0.3
        // seconds lead to one voice, not several.
        _playLocalCharacterSoundCoroutine.Stop();
        _onCharacterButtonClicked?.Invoke(character);
        // The local character is captured, so calling Init again during the delay does not change
        // whose voice is heard.
        _playLocalCharacterSoundCoroutine = Routine.After(
            VoiceDelay,
            () => SoundSettings.Instance.PlayCharacterSound(SoundSettings.Instance.CharacterReadyVoices, character),
            owner: this
        );
    }
}
