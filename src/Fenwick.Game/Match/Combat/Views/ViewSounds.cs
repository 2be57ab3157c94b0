namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The sounds that belong to bodies and weapon models rather than to an item.</summary>
internal static class ViewSounds
{
    public static AudioComponent Ladder => AudioComponent.Of("player/ladder");
    public static AudioComponent LadderNearby => AudioComponent.Of("player/ladder/tp");
    public static AudioComponent SprintGear => AudioComponent.Of("player/gear");
    public static AudioComponent ReloadCall => AudioComponent.Of("voice/character");
    public static AudioComponent SpinUp => AudioComponent.Of("weapon/minigun/start");
    public static AudioComponent Spin => AudioComponent.Of("weapon/minigun/loop");
    public static AudioComponent SpinDown => AudioComponent.Of("weapon/minigun/end");

    /// <summary>Plays the variant of a sound that goes with the player's character.</summary>
    public static void Voice(AudioComponent? sound, Vector3 place, PlayerStats? player) =>
        SoundSettings.Instance?.PlayCharacterSound(sound, place, player?.EquippedCharacterItem?.CharacterData);
}
