namespace Fenwick.Game.Tests.Services;

public sealed class HelpCentreTests : GameTest
{
    public HelpCentreTests() => Load(HelpCentreSettings.CreateAsset());

    [Theory]
    [InlineData(0, HelpCentreSettings.Never)]
    [InlineData(1, HelpCentreSettings.AfterViewingFaqs)]
    public void Before_login_the_page_knows_only_the_device_and_offers_contact_to_a_player_who_has_paid(
        int purchaser,
        string contact
    )
    {
        Prefs.Plain.SetInt("IsPurchaser", purchaser);
        var help = HelpCentreSettings.Instance;
        help.ShowFAQ();

        Assert.Equal(["device_id"], help.Metadata.Keys);
        Assert.Equal(contact, help.ContactUs);
        Assert.True(help.IsInstalled);
        var page = Assert.Single(Stage.FindAll<HelpCentrePopup>());
        Assert.False(page.HasViewedAnswers);
    }
}
