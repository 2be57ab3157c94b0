/*
 * Creates a PlayfabClanSettings filled in code with its sprites, message keys, colours, league
 * point steps and popup data. The message fields hold keys under one shared prefix, not the texts
 * themselves. CreateAsset makes a new object on each call and uses Skill to name the sprite of
 * each clan skill.
 */
namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    /// <summary>The country account that lists every clan; the server enrols each new clan under it.</summary>
    public const string CountryAccountId = "0000000000000001";

    /// <summary>
    /// Names are joined to this directly, so the slash at the end is needed: with "ClanCreated" it
    /// gives FW_Clan/Messages/ClanCreated.
    /// </summary>
    private const string Messages = "FW_Clan/Messages/";

    /// <summary>
    /// Order carries meaning in the colour arrays: an entry inserted in the middle of
    /// ClanRoleColorArray shifts the colour of each role after it, so a new role's colour must go
    /// at the place of its value. RequiredLeaguePoint rises from 0 to 5000, and position 3 holds
    /// 2000. Prefab receives the Build method itself, so the clan info popup is not built here.
    /// </summary>
    public static PlayfabClanSettings CreateAsset() =>
        new()
        {
            AdressableClanSkillSpriteList =
            [
                Skill(ClanSkillsTypes.dmg_rifle, Icons.Damage),
                Skill(ClanSkillsTypes.def_rifle, Icons.Shield),
                Skill(ClanSkillsTypes.boost_rpm_rifle, Icons.FireRate),
                Skill(ClanSkillsTypes.health_default_increase, Icons.Health),
                Skill(ClanSkillsTypes.acc_rifle, Icons.Crosshair),
            ],
            _cantChangeRoleForRemainingTime = Messages + "CantChangeRoleYet",
            ClanCreated = Messages + "ClanCreated",
            ClanEdited = Messages + "ClanEdited",
            AreYouSureToRevokeApplication = Messages + "AreYouSureToRevokeApplication",
            AreYouSureToEditClan = Messages + "AreYouSureToEditClan",
            AreYouSureToCreateClan = Messages + "AreYouSureToCreateClan",
            YouCantCreateClan = Messages + "YouCantCreateClan",
            YouCantEditClan = Messages + "YouCantEditClan",
            InvalidInputParameters = Messages + "InvalidInputParameters",
            GlobalText = Messages + "Global",
            YourFriendIsHere = Messages + "YourFriendIsHere",
            ClanCouldntBeFound = Messages + "ClanCouldntBeFound",
            PlayerDoesntHaveEnoughTrophy = Messages + "PlayerDoesntHaveEnoughTrophy",
            PlayerAlreadyInAClan = Messages + "PlayerAlreadyInAClan",
            YouDontHaveEnoughTrophy = Messages + "YouDontHaveEnoughTrophy",
            YouHaveInvitationFromThisClan = Messages + "YouHaveInvitationFromThisClan",
            WelcomeToClan = Messages + "WelcomeToClan",
            AppliedToClan = Messages + "AppliedToClan",
            LeaderBoardError = Messages + "LeaderBoardError",
            InvitationSentToPlayer = Messages + "InvitationSentToPlayer",
            AreYouSureToKickPlayer = Messages + "AreYouSureToKickPlayer",
            ClanMemberLimitReached = Messages + "ClanMemberLimitReached",
            // By role value, from applicant to former member.
            ClanRoleColorArray =
            [
                Palette.Quiet,
                Palette.Faint,
                Palette.Text,
                Palette.Good,
                Palette.OwnTeam,
                Palette.Action,
                Palette.Faint,
            ],
            // Open, invite only, closed.
            ClanVisilibtyColorArray = [Palette.Good, Palette.Action, Palette.Bad],
            DefaultClanCountryPlayfabId = CountryAccountId,
            RequiredLeaguePoint = [0, 500, 1000, 2000, 3500, 5000],
            GlobalIcon = Icons.Globe,
            ClanInfoPopup = new() { PopupName = "ClanInfo", Prefab = ClanInfoPopupRenderViewMono.Build },
            _freeClanMoneyPopup = ClanGiftPopup.Handler().PopupData,
            AdressableClanIconList =
            [
                Icons.Clan,
                Icons.Crown,
                Icons.Skull,
                Icons.Swords,
                Icons.Star,
                Icons.Flag,
                Icons.Trophy,
                Icons.Burst,
            ],
        };

    /// <summary>
    /// Joining the enum value to the prefix uses its member name, so dmg_rifle gives the prefix
    /// followed by "dmg_rifle". Renaming a member of ClanSkillsTypes therefore renames its sprite,
    /// and code that looks the sprite up by name must form the name in the same way. A skill
    /// missing from the list above gets no named sprite from here.
    /// </summary>
    private static NamedSprite Skill(ClanSkillsTypes skill, Sprite sprite) =>
        new(CatalogClanSkillData.SpritePrefix + skill, sprite);
}
