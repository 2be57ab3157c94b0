namespace Fenwick.Engine.Audio;

/// <summary>The sound system: events by path, buses, banks and the listener.</summary>
public static class Sounds
{
    private const int MostBankThreads = 4;

    public const string MasterBus = "bus:/";

    private static readonly List<SoundInstance> Active = [];
    private static readonly Dictionary<string, float> BusVolumes = [];
    private static readonly List<(string Bus, float Volume)> Scales = [];
    private static readonly List<(SoundBank Bank, Task Work, Action? Done)> Loading = [];
    private static readonly HashSet<string> LoadedBanks = [];
    private static readonly Dictionary<string, MixerControl> Controls = [];
    private static readonly Dictionary<string, float> ControlVolumes = [];

    static Sounds()
    {
        Runtime.Always(FramePhase.EndOfFrame, Step);
        Runtime.Resetting += Reset;
    }

    /// <summary>Set by the speakers. Without a mixer everything runs the same, silently.</summary>
    public static SoundMixer? Output { get; set; }

    /// <summary>Where the player hears from, in place of the main camera.</summary>
    public static Transform? Listener { get; set; }

    public static IReadOnlyList<SoundInstance> Playing => Active;
    public static bool AllBanksLoaded => Loading.Count == 0;

    /// <summary>A master bank is in, and no other is still loading: the mixer's controls can be set.</summary>
    public static bool HaveMasterBanksLoaded => Controls.Count > 0 && !Loading.Exists(loading => loading.Bank.IsMaster);

    internal static Transform? Ear =>
        Listener is { } listener && listener.Object.Exists() ? listener : Camera.Main?.Transform;

    /// <summary>Events, snapshots included, are assets whose address is their path.</summary>
    public static SoundEvent GetEvent(string path) => AssetLibrary.Get<SoundEvent>(path);

    public static SoundInstance CreateInstance(string path) => GetEvent(path).CreateInstance();

    public static SoundInstance PlayOneShot(string path, Vector3 position = default)
    {
        var instance = CreateInstance(path);
        instance.Position = position;
        instance.Start();
        instance.Release();
        return instance;
    }

    public static void SetBusVolume(string bus, float volume) => BusVolumes[bus] = Math.Max(0, volume);

    public static float GetBusVolume(string bus) => BusVolumes.GetValueOrDefault(bus, 1);

    /// <summary>Sets a control of the mixer, which only a loaded master bank has.</summary>
    /// <exception cref="InvalidOperationException">No loaded bank has a control of that path.</exception>
    public static void SetVcaVolume(string path, float volume)
    {
        if (!Controls.ContainsKey(path))
            throw new InvalidOperationException($"No loaded bank has the mixer control {path}");
        ControlVolumes[path] = Math.Max(0, volume);
    }

    public static float GetVcaVolume(string path) => ControlVolumes.GetValueOrDefault(path, 1);

    public static void StopAll(string bus = MasterBus, bool fadeOut = false)
    {
        foreach (var instance in Active)
            if (Feeds(instance.Event.Bus, bus))
                instance.Stop(fadeOut);
    }

    /// <summary>Makes the bank's clips off the main thread; <paramref name="done"/> runs at the end of a frame.</summary>
    public static void LoadBank(SoundBank bank, Action? done = null) => Loading.Add((bank, Make(bank), done));

    /// <summary>
    /// Starts making the bank's clips on spare cores before anything loads it, where there are speakers to hear them: a
    /// load that comes later waits only for what is still being made. Loading it is still what makes it heard.
    /// </summary>
    public static Task MakeAhead(SoundBank bank) => Make(bank);

    private static Task Make(SoundBank bank)
    {
        SoundClip[] clips = Output is null ? [] : [.. bank.Events.SelectMany(sound => sound.Clips)];
        // The home screen waits for the banks, and the rest of its loading needs cores too.
        var threads = new ParallelOptions
        {
            MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, MostBankThreads),
        };
        // A bank made ahead is loaded at the end of the frame that asks for it.
        return Array.TrueForAll(clips, clip => clip.IsReady)
            ? Task.CompletedTask
            : Task.Run(() => Parallel.ForEach(clips, threads, clip => _ = clip.Samples));
    }

    public static bool IsBankLoaded(string name) => LoadedBanks.Contains(name);

    internal static void Track(SoundInstance instance)
    {
        if (!Active.Contains(instance))
            Active.Add(instance);
    }

    internal static float LevelOf(string bus)
    {
        float level = 1;
        foreach (var (scaled, volume) in Scales)
            if (Feeds(bus, scaled))
                level *= volume;
        return level;
    }

    private static bool Feeds(string bus, string parent) =>
        bus.StartsWith(parent, StringComparison.Ordinal)
        && (bus.Length == parent.Length || parent.EndsWith('/') || bus[parent.Length] == '/');

    private static void Step()
    {
        FinishBanks();
        for (int i = 0; i < Active.Count; i++)
            Active[i].Advance(Clock.Delta);
        Active.RemoveAll(instance => instance.State == PlaybackState.Stopped);
        if (Output is not { } mixer)
            return;

        Scales.Clear();
        foreach (var (bus, volume) in BusVolumes)
            Scales.Add((bus, volume));
        foreach (var (path, volume) in ControlVolumes)
        foreach (var bus in Controls[path].Buses)
            Scales.Add((bus, volume));
        foreach (var instance in Active)
            for (int i = 0; i < instance.Event.Snapshot.Count; i++)
            {
                var (bus, volume) = instance.Event.Snapshot[i];
                Scales.Add((bus, float.Lerp(1, volume, instance.Level)));
            }
        foreach (var instance in Active)
            instance.Voice(mixer);
    }

    private static void FinishBanks()
    {
        while (Loading.Count > 0 && Loading[0].Work.IsCompleted)
        {
            var (bank, work, done) = Loading[0];
            Loading.RemoveAt(0);
            if (work.Exception is { } error)
                Log.Exception(error);
            LoadedBanks.Add(bank.Name);
            foreach (var control in bank.Controls)
                Controls[control.Path] = control;
            done?.Invoke();
        }
    }

    private static void Reset()
    {
        StopAll();
        Active.Clear();
        BusVolumes.Clear();
        Loading.Clear();
        LoadedBanks.Clear();
        Controls.Clear();
        ControlVolumes.Clear();
        (Listener, Output) = (null, null);
    }
}
