/*
 * Opens the help centre through ShowFAQ and reads back what the support desk received: metadata,
 * FAQ options and install configuration. Every test starts from a manager asset loaded in the
 * constructor.
 */
namespace Fenwick.Game.Tests.Services;

public sealed class HelpCentreTests : GameTest
{
    public HelpCentreTests() => Load(BRHelpshiftManager.CreateAsset());

    [Theory]
    [InlineData(0, BRHelpshiftManager.Never)]
    [InlineData(1, BRHelpshiftManager.AfterViewingFaqs)]
    public void Before_login_the_desk_knows_only_the_device_and_offers_contact_to_a_player_who_has_paid(
        int purchaser,
        string contact
    )
    {
        // The preference is stored before ShowFAQ, since the options are checked as that call left
        // them: 0 expects Never and 1 expects AfterViewingFaqs.
        Prefs.Plain.SetInt("IsPurchaser", purchaser);
        BRHelpshiftManager.Instance.ShowFAQ();

        var desk = SupportDesk.Instance;
        Assert.Equal(["device_id"], desk.Metadata.Keys);
        Assert.Equal(contact, desk.FaqOptions["enableContactUs"]);
        Assert.Equal("yes", desk.FaqOptions["showConversationResolutionQuestion"]);
        var page = Assert.Single(Stage.FindAll<HelpCentrePopup>());
        Assert.False(page.HasViewedAnswers);
    }

    [Fact]
    public void The_desk_is_installed_on_the_first_opening_only()
    {
        Assert.Equal(0, SupportDesk.Instance.Installs);
        BRHelpshiftManager.Instance.ShowFAQ();
        Stage.FindAll<HelpCentrePopup>().Single().Close();
        // A frame runs between closing and reopening; the final assert then expects one page on
        // the stage, not two.
        Step();
        BRHelpshiftManager.Instance.ShowFAQ();

        Assert.Equal(1, SupportDesk.Instance.Installs);
        Assert.Equal(-1, SupportDesk.Instance.Configuration["screenOrientation"]);
        Assert.Equal(["token"], (string[])SupportDesk.Instance.Configuration["supportedFileFormats"]);
        Assert.Single(Stage.FindAll<HelpCentrePopup>());
    }
}
