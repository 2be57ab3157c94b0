using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Fenwick.Art.Sound;
using Fenwick.Game.Menu.Framework.Windows;
using Fenwick.Game.Scenes;
using Fenwick.Game.Startup.Steps;
using Fenwick.Server.Hosting;
using R3;

namespace Fenwick.Desktop;

internal static class Program
{
    /// <summary>Far longer than any frame takes, even a slow load's.</summary>
    private static readonly TimeSpan AwayAfter = TimeSpan.FromSeconds(10);

    private static int Main(string[] args) => Run(args, window => window.PumpInput());

    /// <summary><paramref name="feedInput"/> is called before each frame; a benchmark puts its script in the player's place.</summary>
    internal static int Run(string[] args, Action<GameWindow> feedInput)
    {
        NativeHeap.Limit();
        return CommandLine.Run(args, options => Launch(options, feedInput));
    }

    [SuppressMessage(
        "Reliability",
        "CA2000",
        Justification = "The using that follows its taking disposes the profile."
    )]
    private static int Launch(LaunchOptions options, Action<GameWindow> feedInput)
    {
        if (!GameWindow.HasDisplay)
            return Fail("Fenwick cannot open its window: there is no display to show it on.");
        Profile? profile;
        try
        {
            profile = Profile.Take(options.DataFolder, options.Profile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail($"Fenwick cannot keep its data in {options.DataFolder}: {error.Message}");
        }
        using (profile)
        {
            if (profile is null)
                return Fail(
                    $"Fenwick is already running with the profile '{options.Profile}'. Start a second copy with --profile NAME."
                );
            CodeWarmUp.ForLaunch(profile.Folder);
            AssemblyViews.KeepReleasing();
            CompilerCode.KeepReleasing();
            NativeHeap.KeepTrimming();
            using var log = new LogFile(profile.LogFolder);
            try
            {
                Play(options, profile, log, feedInput);
                return 0;
            }
            catch (StartupException error)
            {
                Log.Warning(error.Message);
                return Fail(error.Message);
            }
        }
    }

    private static void Play(LaunchOptions options, Profile profile, LogFile log, Action<GameWindow> feedInput)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);

        // The server starts on other threads while the window opens and the game loads on this one; the game's calls
        // wait for its address, which comes as soon as it listens.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = options.Server is null
            ? ServerHost.StartAsync(
                ServerOptions.Loopback(profile.EmbeddedServerFolder),
                logs: log.Factory,
                listening: listening.SetResult
            )
            : null;
        TitleDocuments.LearnAhead();
        DataFolder.Cache = Path.Combine(options.DataFolder, "cache");
        MainMenuAllAddressablesOnly.MakeBackdropAhead();
        ArtWarmUp.Start();
        try
        {
            using var window = GameWindow.Open(new WindowOptions { Size = options.Size, VerticalSync = true });
            Log.Info($"Drawing {Screen.Width}x{Screen.Height} with {window.RendererName}.");
            window.Draw();
            window.WarmUp();
            using var speakers = Speakers.Open();
            // The splash waits for the menu's sounds, whose making takes longer than the loading scene takes to ask.
            _ = Sounds.MakeAhead(SoundLibrary.MenuBank);
            var server = starting is null ? Task.FromResult(options.Server!) : AddressOf(starting, listening.Task);
            GameApp.Start(new GameOptions(server, profile.FolderFor(options.Server), options.Link, options.Switches));
            using var atHome = WindowSettings
                .OnInitializedMainMenuAdditive.Take(1)
                .Subscribe(_ =>
                {
                    CodeWarmUp.AtHome();
                    AssemblyViews.ReleaseAfterLoad();
                });
            RunFrames(window, feedInput, starting);
            GameApp.Shutdown();
        }
        finally
        {
            if (starting is { IsFaulted: false })
                starting.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>A server that fails before it listens fails the game's calls with its reason.</summary>
    private static async Task<Uri> AddressOf(Task<ServerHost> starting, Task<Uri> listening) =>
        await Task.WhenAny(listening, starting) == listening ? await listening : (await starting).Address;

    private static void RunFrames(GameWindow window, Action<GameWindow> feedInput, Task<ServerHost>? starting)
    {
        var pacer = new FramePacer();
        var lastFrameAt = Clock.UtcNow;
        while (!window.CloseRequested && !Runtime.QuitRequested)
        {
            // A server that cannot start ends the game with its reason.
            if (starting is { IsFaulted: true })
                starting.GetAwaiter().GetResult();
            var seconds = pacer.NextFrame();
            // No frame for so long means that the process was stopped, as when the machine sleeps: it comes back from
            // the background, and the game hears so in this frame, before anything in it has moved on.
            if (Clock.UtcNow - lastFrameAt > AwayAfter)
                Runtime.Post(() => Runtime.NotifyPaused(false));
            lastFrameAt = Clock.UtcNow;
            feedInput(window);
            Runtime.Step(seconds);
            // The frame drawn last is rasterised while this one steps and what of this one needs no driver is worked
            // out; it is shown only then, just before this one is sent.
            if (window.DrawsBesideStep)
            {
                window.Prepare();
                window.Show();
                window.Submit();
            }
            else
                window.Draw();
        }
        window.Show();
    }

    /// <summary>A second signal ends the process at once.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Runtime.QuitRequested;
        Runtime.Quit();
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
