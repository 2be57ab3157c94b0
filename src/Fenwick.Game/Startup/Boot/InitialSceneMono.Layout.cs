namespace Fenwick.Game.Startup.Boot;

public sealed partial class InitialSceneMono
{
    private UiRect _interface = null!;
    private UiRect _emblem = null!;
    private UiRect _wordmark = null!;
    private SceneObject _helpButton = null!;

    public static InitialSceneMono Build() =>
        Ui.Build<InitialSceneMono>(splash =>
            Ui.Screen(
                StartupScreens.SplashOrder,
                StartupScreens.Backdrop(),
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
                splash._interface = Ui.Stack(
                        InitializingLoadingBar.Build("FW_Startup/Loading").At(Anchor.Bottom, 0, 112),
                        Ui.Caption($"v{GameConfig.AppVersion}").At(Anchor.BottomRight, Ui.Margin, 32),
                        Ui.Button("FW_Support/Help", ShowHelp, ButtonStyle.Quiet, Icons.Help)
                            .Named("Help")
                            .At(Anchor.BottomLeft, Ui.Margin, 32)
                            .Hidden()
                            .AsObject(out splash._helpButton)
                    )
                    .Fill()
                    .Faded(0)
            )
        );

    private static void ShowHelp() => HelpCentreSettings.Instance?.ShowFAQ();

    private void PlayAnimation()
    {
        Tween.PunchScale(_emblem.Transform, 0.14f, AnimationSeconds / 2);
        _wordmark.Transform.LocalScale = new(1.25f);
        Tween.Scale(_wordmark.Transform, 1, FadeSeconds).SetEase(Ease.OutCubic);
        Tween.Fade(_wordmark.Group, 1, FadeSeconds);
    }
}
