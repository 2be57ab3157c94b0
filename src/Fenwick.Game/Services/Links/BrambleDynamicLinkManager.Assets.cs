/*
 * Builds the link manager in code, with the kinds of link that players can send. CreateAsset calls
 * Make, and the rest of the class looks a kind up in AllDynamicLinks by its ID, both to make a
 * link and to open one. Links already sent carry that ID, so changing or reusing one would break
 * them or open the wrong kind.
 */
namespace Fenwick.Game.Services.Links;

public sealed partial class BrambleDynamicLinkManager
{
    /// <summary>
    /// Begins each template here. For the lobby kind the filled query starts with UniqueId=2, and
    /// OpenLink drops a link whose number matches no kind.
    /// </summary>
    private const string Query = URI_PREFIX + "?UniqueId=[UniqueId]";
    private const string Sender = "&PlayfabId=[PlayfabId]&DisplayName=[DisplayName]";

    private static BrambleDynamicLinkManager Make()
    {
        // Held in a local because one object must serve both as DynamicLinkLobbyInvitation and as
        // an entry of AllDynamicLinks: a new GenerationId is written to the entry found by ID, and
        // the field has to show the same number.
        var lobby = new DynamicLinkLobbyInviteScriptableObject
        {
            Name = "LobbyInvite",
            ID = 2,
            Text = "FW_Links/LobbyText",
            PrefixIcon = BrambleTextIcons.CrossesSwords,
            Link = Query + "&PlayfabId=[PlayfabId]&GENERATION_ID=[GENERATION_ID]",
            LinkIOS = Query + "&PlayfabId=[PlayfabId]",
        };
        return new()
        {
            DynamicLinkLobbyInvitation = lobby,
            // Links act in the menu, not over a match or a loading screen.
            _isReadyToConvertLinkToDynamicScriptableObject = new OnBoardWindowCheck(),
            AllDynamicLinks =
            [
                new DynamicLinkAddMeAsFriend
                {
                    Name = "AddMeAsFriend",
                    ID = 1,
                    Text = "FW_Links/AddMeText",
                    PrefixIcon = BrambleTextIcons.HandShake,
                    Link = Query + Sender,
                    LinkIOS = Query + Sender,
                },
                lobby,
                new DynamicLinkReferralScriptableObject
                {
                    Name = "Referral",
                    ID = 3,
                    Text = "FW_Links/ReferralText",
                    PrefixIcon = BrambleTextIcons.Gift,
                    Link = Query + Sender,
                    LinkIOS = Query + Sender,
                    _maxLegueForReferallarWarning = "FW_Links/ReferralTooLate",
                    _alreadyRegisteredForReferral = "FW_Links/ReferralAlreadyTaken",
                    _referralCompleted = "FW_Links/ReferralCompleted",
                },
                new DynamicLinkSeeMyClan
                {
                    Name = "SeeMyClan",
                    ID = 4,
                    Text = "FW_Links/ClanText",
                    PrefixIcon = BrambleTextIcons.Trophy,
                    Link = Query + "&ClanId=[ClanId]",
                    LinkIOS = Query + "&ClanId=[ClanId]",
                },
                new DynamicLinkSeeMyProfile
                {
                    Name = "SeeMyProfile",
                    ID = 5,
                    Text = "FW_Links/ProfileText",
                    PrefixIcon = BrambleTextIcons.StarStruck,
                    Link = Query + Sender,
                    LinkIOS = Query + Sender,
                },
            ],
        };
    }
}
