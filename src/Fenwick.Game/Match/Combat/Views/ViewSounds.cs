namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Sounds that differ from one character to the next.</summary>
internal static class ViewSounds
{
    /// <summary>Plays the variant of a sound that goes with the player's character.</summary>
    public static void Voice(AudioComponent? sound, Vector3 place, PlayerStats? player) =>
        SoundSettings.Instance?.PlayCharacterSound(sound, place, player?.EquippedCharacterItem?.CharacterData);
}
