namespace Fenwick.Game.Startup.Boot;

/// <summary>Tells a banned player why, and ends everything else: the game stays here until it is closed.</summary>
public sealed class BanSceneDestroyAll : Component
{
    public static BanSceneDestroyAll Build() =>
        Ui.Build<BanSceneDestroyAll>(_ =>
                StartupScreens.DeadEnd(
                    Icons.Block,
                    Palette.Bad,
                    "FW_Startup/Ban/Title",
                    "FW_Startup/Ban/Text",
                    Ui.Well(
                            Ui.Paragraph(
                                    RichText.Escape((GameConfig.BanReason ?? "").Replace("\t. ", "\n").TrimEnd()),
                                    color: Palette.Text
                                )
                                .Centred()
                        )
                        .Hidden(string.IsNullOrEmpty(GameConfig.BanReason)),
                    Ui.Actions(Ui.Button("FW_Startup/Quit", Runtime.Quit))
                )
            )
            .Named("BANBANBANBAN");

    protected override void OnCreate()
    {
        Routine.StopAll();
        InitializerBase.ClearInitializers();
        SceneChangeHelper.DestroyAllBut(Object);
    }
}
