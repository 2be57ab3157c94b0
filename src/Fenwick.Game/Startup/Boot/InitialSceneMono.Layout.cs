namespace Fenwick.Game.Startup.Boot;

public sealed partial class InitialSceneMono
{
    private UiRect _uiFadeGroup = null!;
    private UiRect _emblem = null!;
    private UiRect _wordmark = null!;
    private Button _helpCenterButton = null!;

    /// <summary>The fill and the line that the asset downloader drives while it readies the game.</summary>
    public ProgressBar DownloadingFill { get; private set; } = null!;
    public InitializingLoadingBar LoadingBar { get; private set; } = null!;

    /// <summary>Everything the splash shows, its overlay on top; the loading visuals take it away under that overlay.</summary>
    public UiRect SplashContent { get; private set; } = null!;

    /// <summary>
    /// Covers the splash as it goes, so that the menu is never seen half built. It goes with the splash: the menu is
    /// whole by then, and the music's fade that follows need not keep it from the player.
    /// </summary>
    public Image BlackOverlay { get; private set; } = null!;

    public static InitialSceneMono Build() =>
        Ui.Build<InitialSceneMono>(splash =>
            Ui.Screen(
                StartupScreens.SplashOrder,
                splash.SplashContent = Ui.Stack(
                        StartupScreens.Backdrop(),
                        Silhouette(),
                        Ui.Column(
                                splash._emblem = StartupScreens.Emblem(300),
                                splash._wordmark = Ui.Column(
                                        Ui.Title("FW_Startup/Game", TextSize.Giant).Centred().Shadowed(),
                                        Ui.Row(
                                                Ui.Box(Palette.Action).Size(96, 4),
                                                Ui.Heading("FW_Startup/Motto", color: Palette.Action),
                                                Ui.Box(Palette.Action).Size(96, 4)
                                            )
                                            .Gap(24)
                                            .Align(Anchor.Centre)
                                    )
                                    .Gap(0)
                                    .Faded(0)
                            )
                            .Align(Anchor.Centre)
                            .At(Anchor.Centre, 0, 90),
                        splash._uiFadeGroup = Ui.Stack(
                                (splash.LoadingBar = InitializingLoadingBar.Build()).At(Anchor.Bottom, 0, 112),
                                (splash.DownloadingFill = Ui.Bar(Palette.Good, 0, 4))
                                    .Width(880)
                                    .At(Anchor.Bottom, 0, 96),
                                Ui.Caption($"v{GameConfig.AppVersion}").At(Anchor.BottomRight, Ui.Margin, 32),
                                (
                                    splash._helpCenterButton = Ui.Button(
                                        "FW_Support/Help",
                                        null,
                                        ButtonStyle.Quiet,
                                        Icons.Help
                                    )
                                )
                                    .Named("Help")
                                    .At(Anchor.BottomLeft, Ui.Margin, 32)
                                    .Hidden()
                            )
                            .Fill()
                            .Faded(0),
                        splash.BlackOverlay = Ui.Box(Palette.Ground).Fill().Faded(0)
                    )
                    .Fill()
            )
        );

    private static void ShowHelp() => BRHelpshiftManager.Instance?.ShowFAQ();

    private void PlayAnimation()
    {
        Tween.PunchScale(_emblem.Transform, 0.14f, _spineAnimationTime / 2);
        _wordmark.Transform.LocalScale = new(1.25f);
        Tween.Scale(_wordmark.Transform, 1, _fadeGroupAnimationTime).SetEase(Ease.OutCubic);
        Tween.Fade(_wordmark.Group, 1, _fadeGroupAnimationTime);
    }

    private const float SilhouetteSize = 640;

    /// <summary>Each launch sets another kind of weapon faintly behind the badge.</summary>
    private static Image Silhouette()
    {
        var picture = Ui.Icon(Icons.Rifle, SilhouetteSize, Palette.OwnTeam.WithAlpha(0.07f));
        picture.At(Anchor.Right, 100, 150);
        RandomSprite.On(
            picture,
            Marrow_Library.PlayerPrefs.SplashSilhouette,
            Icons.Rifle,
            Icons.Sniper,
            Icons.Shotgun,
            Icons.Smg,
            Icons.Heavy,
            Icons.Pistol
        );
        return picture;
    }
}
