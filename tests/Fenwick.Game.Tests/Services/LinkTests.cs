/*
 * Makes links from the loaded link assets and takes them apart again with ReadParameters, so
 * writing and reading are tested against each other. Make returns the text of a created link, with
 * or without the share words before it. The lobby test follows a number kept in
 * PlayfabSocializeSettings, and the clan test goes through the real panel and the clipboard.
 */
namespace Fenwick.Game.Tests.Services;

/// <summary>How links are written and read back, whatever the names in them.</summary>
public sealed class LinkTests : ItemTest
{
    public LinkTests()
    {
        Own();
        // The name holds the separators "&", "=" and "?". Written unescaped, it would split into
        // further parameters and DisplayName would read back as "Ann".
        PlayfabLocalLayer.Instance.DisplayName = "Ann&UniqueId=5?x";
    }

    private static DynamicLinkSeeMyProfile Profile =>
        BrambleDynamicLinkManager.Instance.AllDynamicLinks.OfType<DynamicLinkSeeMyProfile>().Single();

    /// <summary>
    /// The callback fills the result, which is returned straight after the request. This works only
    /// while the link is created within the call; a later callback would leave the caller with
    /// empty text.
    /// </summary>
    private static string Make(AbstractDynamicLinkScriptableObject asset, bool withText = false)
    {
        var made = "";
        BrambleDynamicLinkManager.RequestCreateDynamicLink(asset, text => made = text, null, withText);
        return made;
    }

    [Fact]
    public void A_name_in_a_link_is_read_back_whole_and_adds_no_parameter()
    {
        var parameters = BrambleDynamicLinkManager.ReadParameters(Make(Profile));

        Assert.Equal(
            ("5", PlayerId, "Ann&UniqueId=5?x"),
            (parameters["UniqueId"], parameters["PlayfabId"], parameters["DisplayName"])
        );
    }

    /// <summary>
    /// In the second row the value stops at the next "=", giving "A", and the bare "x" does no
    /// harm. The last row has no query, so the lookup falls back to null.
    /// </summary>
    [Theory]
    [InlineData("fenwick://link?PlayfabId=A&PlayfabId=B", "A")]
    [InlineData("fenwick://link?PlayfabId=A=B&x", "A")]
    [InlineData("fenwick://link", null)]
    public void The_first_value_of_a_key_counts_and_a_link_without_a_query_has_none(string link, string? id) =>
        Assert.Equal(id, BrambleDynamicLinkManager.ReadParameters(link).GetValueOrDefault("PlayfabId"));

    [Fact]
    public void The_share_text_is_in_capitals_before_the_link()
    {
        var shared = Make(Profile, withText: true);
        var link = Make(Profile);

        Assert.EndsWith(" " + link, shared, StringComparison.Ordinal);
        Assert.Contains("CHECK OUT MY PROFILE IN FENWICK!", shared, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lobby_link_carries_the_partys_number_which_leaving_the_party_takes_back()
    {
        var lobby = BrambleDynamicLinkManager.Instance.DynamicLinkLobbyInvitation!;
        var number = BrambleDynamicLinkManager.ReadParameters(Make(lobby))["GENERATION_ID"];

        // Both bounds are accepted. The same number must also stand in the settings, because
        // resetting it there is what brings the lobby asset back to 0.
        Assert.InRange(int.Parse(number, System.Globalization.CultureInfo.InvariantCulture), 10000, 99998);
        Assert.Equal(
            number,
            PlayfabSocializeSettings.Instance.LobbyLinkGenerationId.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            )
        );
        PlayfabSocializeSettings.Instance.ResetDynamicLinkGenerationId();
        Assert.Equal(0, lobby.GenerationId);
    }

    [Fact]
    public void The_clan_panel_shares_a_link_that_names_the_players_own_clan()
    {
        const string id = "CCCCCCCCCCCC0001";
        var clan = PlayfabClanSettings.CreateClan("FOX", id);
        (clan.Name, clan.UserInventoryReceived) = ("Foxes", true);
        clan.SharedGroupData[ClanData.PublicSettingsKey] = "{}";
        clan.AddClanMember(PlayerFriendData.Find(PlayerId), (int)ClanRoles.Leader);
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        var panel = ClanInfoWindowPanel.Build();
        panel.Initialize(clan);
        Step();
        // The clipboard is emptied first, so whatever is read from it below was put there by the
        // click.
        Input.Clipboard = "";

        panel._shareClanButton.Click();
        Step(5);

        // The share words come before the link and are parted from it by a space, so the last
        // piece of the split is the link itself.
        var parameters = BrambleDynamicLinkManager.ReadParameters(Input.Clipboard.Split(' ')[^1]);
        var kind = BrambleDynamicLinkManager.LinkOf<DynamicLinkSeeMyClan>()!.ID;
        Assert.Equal(
            (kind.ToString(System.Globalization.CultureInfo.InvariantCulture), id),
            (parameters["UniqueId"], parameters["ClanId"])
        );
    }
}
