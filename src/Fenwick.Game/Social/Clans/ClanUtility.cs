using Newtonsoft.Json;

namespace Fenwick.Game.Social.Clans;

/// <summary>Whether a clan skill's value is an amount or a percentage.</summary>
public enum ClanSkillOperationType
{
    AdditionalValue = 0,
    PercantageMultiplier = 1,
}

/// <summary>
/// The clan rules that screens and the service share: who may do what to whom, the names of roles and visibilities,
/// and the forms in which clans travel in tags, lists and the clipboard.
/// </summary>
public static partial class ClanUtility
{
    private const string RoleTerms = "FW_Clan/Roles/";
    private const string VisibilityTerms = "FW_Clan/Visibility/";
    private const string CopyPrefix = "#CL";
    private const string CopySuffix = "#N";
    private const int CopyPrefixLength = 3;

    public static ClanSkillOperationType GetOperationType(ClanSkillsTypes skill) =>
        skill
            is >= ClanSkillsTypes.boost_clip_rifle
                and <= ClanSkillsTypes.boost_clip_flash
                or ClanSkillsTypes.health_clip_medkit
            ? ClanSkillOperationType.AdditionalValue
            : ClanSkillOperationType.PercantageMultiplier;

    public static string GetLocalization(int role)
    {
        var name = ((ClanRoles)role).ToString();
        return Loc.Get(RoleTerms + name) is { } text
            ? text.Colorize(ColourOf(role, settings => settings.ClanRoleColorArray))
            : name;
    }

    public static string GetLocalizationNoColor(int role)
    {
        var name = ((ClanRoles)role).ToString();
        return Loc.Get(RoleTerms + name) ?? name;
    }

    public static string GetLocalization(ClanVisiblityTypes visibility)
    {
        var name = visibility.ToString();
        return Loc.Get(VisibilityTerms + name) is { } text
            ? text.Colorize(ColourOf((int)visibility, settings => settings.ClanVisilibtyColorArray))
            : name;
    }

    public static int GetPromotedClanRole(int role)
    {
        if (role < (int)ClanRoles.Leader)
            return role + 1;
        Log.Info("a leader cant get promoted");
        return (int)ClanRoles.Leader;
    }

    public static int GetDemotedClanRole(int role)
    {
        if (role > (int)ClanRoles.Member)
            return role - 1;
        Log.Info("you cant get demoted clan role for member");
        return (int)ClanRoles.Member;
    }

    public static bool CanPromote(int actor, int target) =>
        actor switch
        {
            (int)ClanRoles.Leader => target is (int)ClanRoles.Member or (int)ClanRoles.Elder,
            (int)ClanRoles.CoLeader => target == (int)ClanRoles.Member,
            _ => false,
        };

    public static bool CanDemote(int actor, int target) =>
        actor switch
        {
            (int)ClanRoles.Leader => target > (int)ClanRoles.Member && target != (int)ClanRoles.Leader,
            (int)ClanRoles.CoLeader => target == (int)ClanRoles.Elder,
            _ => false,
        };

    public static bool CanKickFromClan(int actor, int target) =>
        actor switch
        {
            (int)ClanRoles.Leader => target > (int)ClanRoles.InvitedPlayer && target != (int)ClanRoles.Leader,
            (int)ClanRoles.CoLeader => target is (int)ClanRoles.Member or (int)ClanRoles.Elder,
            _ => false,
        };

    public static bool CanAcceptOrDeclineMember(int role) => role > (int)ClanRoles.Elder;

    public static bool CanUpgradeOrAddTimeToSkills(int role) => role > (int)ClanRoles.CoLeader;

    public static bool CanEditData(int role) => role > (int)ClanRoles.Elder;

    /// <summary>How a clan id is put on the clipboard.</summary>
    public static string ConvertClanIdToCopy(string clanId) => CopyPrefix + clanId + CopySuffix;

    /// <summary>Whatever three characters a pasted text starts with are dropped; the id ends at the next '#'.</summary>
    public static string ConvertCopiedToId(string pasted)
    {
        if (pasted.Length < CopyPrefixLength)
            return "";
        var rest = pasted[CopyPrefixLength..];
        var end = rest.IndexOf('#', StringComparison.Ordinal);
        return end < 0 ? rest : rest[..end];
    }

    /// <summary>Reads JSON that another client or the server wrote, without the error log of a broken save file.</summary>
    /// <exception cref="FormatException">The text is not JSON of that type.</exception>
    public static T? ReadJson<T>(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    private static Color ColourOf(int index, Func<PlayfabClanSettings, Color[]> table) =>
        PlayfabClanSettings.IsLoaded
        && table(PlayfabClanSettings.Instance) is { } colours
        && index >= 0
        && index < colours.Length
            ? colours[index]
            : Palette.Text;
}
