namespace Fenwick.Game.Scenes;

/// <summary>
/// Which server the game plays on, and the folder that this profile has for that server. The address may come while
/// the game loads, as that of a server starting in the same process does.
/// </summary>
/// <param name="Link">A link from a friend that the game opens once it reaches the menu.</param>
/// <param name="Switches">The developer switches to turn on, by name.</param>
public sealed record GameOptions(Task<Uri> Server, string Folder, string? Link = null, string[]? Switches = null)
{
    public GameOptions(Uri server, string folder)
        : this(Task.FromResult(server), folder) { }
}

/// <summary>Starts and ends the game, for whoever owns the frame loop: the window or a test.</summary>
public static class GameApp
{
    /// <summary>How long closing waits for the last saves to be answered.</summary>
    private static readonly TimeSpan SaveLimit = TimeSpan.FromSeconds(3);

    public static void Start(GameOptions options)
    {
        DataFolder.Use(Path.Combine(options.Folder, "data"), Path.Combine(options.Folder, "private"));
        DeviceServices.WriteTo(Path.Combine(options.Folder, "reports"), () => Clock.UtcNow);
        BackendClient.Current = new BackendClient(options.Server, Convert.ToHexString(DataFolder.Secret("device")));
        Fenwick.Art.ItemArt.Register();
        Fenwick.Art.Effects.EffectLibrary.Register();
        Fenwick.Art.Sound.SoundLibrary.Register();
        MapPictures.Register();

        RegisterScenes();
        BrambleDynamicLinkManager.LaunchLink = options.Link;
        DeveloperSwitches.Requested = options.Switches ?? [];
        Stage.Load(Marrow_Library.SceneIndex._Awake);
    }

    /// <summary>Called once, after the last frame.</summary>
    public static void Shutdown()
    {
        Runtime.NotifyQuitting();
        Prefs.FlushAll();
        BackendClient.Current.WaitForAnswers(SaveLimit);
    }

    /// <summary>The order gives the scenes their indices: the fixed four, then the maps.</summary>
    private static void RegisterScenes()
    {
        Stage.Register(nameof(Marrow_Library.SceneIndex._Awake), BootScene.Build);
        Stage.Register(nameof(Marrow_Library.SceneIndex._Loading), LoadingScene.Build);
        Stage.Register(nameof(Marrow_Library.SceneIndex.BAN), () => BanSceneDestroyAll.Build());
        Stage.Register(nameof(Marrow_Library.SceneIndex.EMPTY_SCENE), () => { });
        MapScene.RegisterAll();
    }
}
