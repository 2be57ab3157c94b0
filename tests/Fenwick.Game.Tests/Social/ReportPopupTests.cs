/*
 * Drives the report popup from the home screen against a real server, from opening it to the toast
 * that closes the exchange. Each run shows the popup for an id and a name, steps frames until it
 * can be found, and calls its report method. It then settles the traffic before reading toasts and
 * windows.
 */
namespace Fenwick.Game.Tests.Social;

public sealed class ReportPopupTests : SocialMenuTest
{
    [Theory]
    [InlineData("BOT", "")]
    [InlineData("", "Shouts at everyone")]
    public void A_report_thanks_the_player_and_a_bots_is_thanked_for_without_being_sent(string id, string comment)
    {
        // Attribute arguments must be constants, so an empty id stands for an account made at run
        // time.
        if (id == "")
            id = NewAccount();
        PopupRenderViewMonoReportPlayer.Show(id, "Vex");
        Step(2);
        var popup = Stage.Find<PopupRenderViewMonoReportPlayer>()!;
        Assert.Equal("", popup.Comment.Text);
        popup.Comment.Text = comment;

        popup.ReportPlayer();
        Assert.True(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        // The loading window is already open here, yet no request is running: a bot's report gets
        // the same display without a call to the server.
        if (id == "BOT")
            Assert.True(PlayfabFunctionHandler.IsIdle);
        Settle();
        Play(1.2f);

        Assert.Contains("Vex " + Loc.Text("FW_General/Reported"), Toasts());
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Assert.Null(Stage.Find<PopupRenderViewMonoReportPlayer>());
    }

    [Fact]
    public void A_refused_report_is_not_thanked_for_and_a_name_in_the_thanks_stays_plain_text()
    {
        PopupRenderViewMonoReportPlayer.Show("00000000UNKNOWN0", "Vex");
        Step(2);
        Stage.Find<PopupRenderViewMonoReportPlayer>()!.ReportPlayer();
        Settle();
        Play(1.2f);

        Assert.Contains(Loc.Text("FW_MainCanvas/NameChangePopupMessages/UndefinedError"), Toasts());
        // Matching only the ending rules out a thank-you under whatever name precedes it.
        Assert.DoesNotContain(
            Toasts(),
            toast => toast.EndsWith(Loc.Text("FW_General/Reported"), StringComparison.Ordinal)
        );
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Assert.Null(Stage.Find<PopupRenderViewMonoReportPlayer>());

        const string Marked = "<COLOR=#26A615>Vex";
        PopupRenderViewMonoReportPlayer.Show("BOT", Marked);
        Step(2);
        Stage.Find<PopupRenderViewMonoReportPlayer>()!.ReportPlayer();
        Settle();
        // Strip removes working markup, so the tag survives at the start only if the toast treated
        // the name as literal text.
        Assert.Contains(Toasts(), toast => RichText.Strip(toast).StartsWith(Marked, StringComparison.Ordinal));
    }
}
