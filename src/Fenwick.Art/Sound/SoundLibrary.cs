namespace Fenwick.Art.Sound;

/// <summary>Every sound of the game, by path. Samples are only made when a bank is loaded or a sound is first heard.</summary>
public static partial class SoundLibrary
{
    public const string MusicBus = "bus:/Music",
        EffectsBus = "bus:/Sfx",
        InterfaceBus = "bus:/Sfx/Interface",
        WorldBus = "bus:/Sfx/World",
        VoiceBus = "bus:/Sfx/Voice";

    /// <summary>The mixer's controls for the player's master and music volumes.</summary>
    public const string MasterVca = "vca:/Master",
        MusicVca = "vca:/Music";

    /// <summary>The master bank: the menu's sounds, and the mixer's controls.</summary>
    public static SoundBank MenuBank { get; } =
        new("Menu", [.. Interface(), .. Music()])
        {
            Controls = [new(MasterVca, [Sounds.MasterBus]), new(MusicVca, [MusicBus])],
        };
    public static SoundBank MatchBank { get; } =
        new("Match", [.. Weapons(), .. Bodies(), .. Surfaces(), .. Gadgets(), .. Stingers(), .. Ambience()]);
    public static IEnumerable<SoundEvent> All => MenuBank.Events.Concat(MatchBank.Events);

    public static void Register()
    {
        foreach (var sound in All)
            AssetLibrary.Register(sound.Path, () => sound);
    }

    /// <summary>A sound that is heard the same from anywhere.</summary>
    private static SoundEvent Flat(
        string path,
        float length,
        Action<Synth> recipe,
        float volume = 0.7f,
        string bus = InterfaceBus
    ) =>
        new($"event:/{path}")
        {
            Bus = bus,
            Volume = volume,
            Clips = [Synth.Clip(length, recipe)],
        };

    /// <summary>A sound with a place, heard up to <paramref name="reach"/> metres away.</summary>
    private static SoundEvent Placed(
        string path,
        float length,
        Action<Synth> recipe,
        float reach = 30,
        float volume = 1,
        bool loop = false
    ) =>
        new($"event:/{path}")
        {
            Bus = WorldBus,
            Volume = volume,
            Is3D = true,
            MinDistance = reach / 10,
            MaxDistance = reach,
            Loop = loop,
            PitchSpread = loop ? 0 : 0.06f,
            FadeIn = loop ? 0.1f : 0,
            Clips = [Synth.Clip(length, recipe, loop: loop)],
        };

    /// <summary>A flat sound whose clip a parameter picks.</summary>
    private static SoundEvent Indexed(
        string path,
        string parameter,
        SoundClip[] clips,
        float volume = 0.7f,
        string bus = InterfaceBus,
        bool loop = false
    ) =>
        new($"event:/{path}")
        {
            Bus = bus,
            Volume = volume,
            Clips = clips,
            Loop = loop,
            FadeIn = loop ? 0.6f : 0,
            FadeOut = loop ? 0.8f : 0.08f,
            Choose = instance => clips[Math.Abs((int)instance.GetParameter(parameter)) % clips.Length],
        };
}
