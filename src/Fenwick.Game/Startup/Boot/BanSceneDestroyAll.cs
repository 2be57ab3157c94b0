namespace Fenwick.Game.Startup.Boot;

/// <summary>Tells a banned player why, and ends everything else: the game stays here until it is closed.</summary>
public sealed class BanSceneDestroyAll : Component
{
    private const string RootName = "BANBANBANBAN";

    /// <summary>One line for each ban, with when it ends.</summary>
    public Label ReasonAndExpires = null!;

    public static BanSceneDestroyAll Build() =>
        Ui.Build<BanSceneDestroyAll>(ban =>
                StartupScreens.DeadEnd(
                    Icons.Block,
                    Palette.Bad,
                    "FW_Startup/Ban/Title",
                    "FW_Startup/Ban/Text",
                    Ui.Well(ban.ReasonAndExpires = Ui.Paragraph("", color: Palette.Text).Centred())
                        .Hidden(string.IsNullOrEmpty(GameConfig.BanReason)),
                    Ui.Actions(Ui.Button("FW_Startup/Quit", Runtime.Quit))
                )
            )
            .Named(RootName);

    protected override void OnCreate()
    {
        ReasonAndExpires.Text = RichText.Escape((GameConfig.BanReason ?? "").Replace("\t. ", "\n").TrimEnd());
        // Nothing that was starting may go on behind the ban.
        Routine.StopAll();
        InitializerBase.ClearInitializers();
        SceneChangeHelper.DestroyAllBut([Transform.Root.Object], []);
    }
}
