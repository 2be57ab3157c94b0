/*
 * Holds one event of the clan's history, turns it into string pairs for storage and back, and
 * words it for display. The constructors for new events go through the private one, which stamps
 * the current time; the dictionary constructor rebuilds a stored line and takes its date from the
 * caller. LogType decides which of the nullable fields are filled on reading, whereas
 * GenerateCustomData and GetLocalizedLog go by which fields are not null. The fields are readonly,
 * so a line does not change once built.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans;

/// <summary>One line of the clan log, kept as an item of the clan account.</summary>
public sealed class ClanPlayerLogItem
{
    /// <summary>
    /// These keys are the stored form, shared by GenerateCustomData and the dictionary constructor.
    /// Renaming one would leave lines already stored unreadable or incomplete.
    /// </summary>
    private const string TypeKey = "LoT";
    private const string SourceKey = "SouP";
    private const string TargetKey = "TarP";
    /// <summary>
    /// Written whenever a role is set, but read back only for promotions and demotions; for other
    /// types the role follows from the type or stays null.
    /// </summary>
    private const string RoleKey = "CRol";
    private const string SkillTypeKey = "SkillType";
    private const string SkillExpirationKey = "SkillExpTime";
    private const string SkillLevelKey = "SkillLevel";
    private const string CurrencyTypeKey = "CurrencyType";
    private const string CurrencyAmountKey = "CurrencyAmount";
    private const string TermPrefix = "FW_Clan/Logs/";

    /// <summary>Someone did something to a member.</summary>
    public ClanPlayerLogItem(ClanLogTypes type, string? targetPlayer, string? sourcePlayer, ClanRoles? role)
        : this(type, targetPlayer)
    {
        SourcePlayer = sourcePlayer;
        TargetRole = role;
    }

    /// <summary>A member bought time for a skill.</summary>
    public ClanPlayerLogItem(ClanLogTypes type, string? targetPlayer, ClanSkillsTypes? skill, DateTime? expiration)
        : this(type, targetPlayer)
    {
        SkillType = skill;
        SkillExpirationDate = expiration;
    }

    /// <summary>A member raised a skill's level.</summary>
    public ClanPlayerLogItem(ClanLogTypes type, string? targetPlayer, ClanSkillsTypes? skill, int level)
        : this(type, targetPlayer)
    {
        SkillType = skill;
        SkillTargetLevel = level;
    }

    /// <summary>A member gave to the bank.</summary>
    public ClanPlayerLogItem(ClanLogTypes type, string? targetPlayer, CurrencyTypes? currency, int amount)
        : this(type, targetPlayer)
    {
        CurrencyType = currency;
        CurrencyAmount = amount;
    }

    /// <summary>A line as the clan account keeps it; the item's date is the line's.</summary>
    /// <exception cref="FormatException">A number of the line does not read.</exception>
    public ClanPlayerLogItem(Dictionary<string, string> customData, DateTime date)
    {
        // The type comes first because it decides which further keys are read. It must be present,
        // since the indexer throws on a missing key, while a missing target just gives null.
        LogType = (ClanLogTypes)customData[TypeKey].IntParse();
        TargetPlayer = customData.GetValueOrDefault(TargetKey);
        LogDate = date;
        string? Source() => customData.GetValueOrDefault(SourceKey);
        // MemberLeft has no case because it restores nothing beyond its type, target and date. A
        // number that is not in ClanLogTypes likewise passes through with those three.
        switch (LogType)
        {
            case ClanLogTypes.MemberInvited:
                SourcePlayer = Source();
                // The role is implied by the type here, so a stored role is not consulted.
                TargetRole = ClanRoles.InvitedPlayer;
                break;
            case ClanLogTypes.MemberJoined:
                TargetRole = ClanRoles.Member;
                break;
            case ClanLogTypes.MemberApplied:
                TargetRole = ClanRoles.Applicant;
                break;
            case ClanLogTypes.MemberKicked:
                SourcePlayer = Source();
                break;
            case ClanLogTypes.MemberRolePromoted or ClanLogTypes.MemberRoleDemoted:
                SourcePlayer = Source();
                TargetRole = (ClanRoles)customData[RoleKey].IntParse();
                break;
            case ClanLogTypes.UpgradeSkill:
                SkillType = (ClanSkillsTypes)customData[SkillTypeKey].IntParse();
                SkillTargetLevel = customData[SkillLevelKey].IntParse();
                break;
            case ClanLogTypes.AddTimeToSkill:
                SkillType = (ClanSkillsTypes)customData[SkillTypeKey].IntParse();
                // Reads the JSON form that GenerateCustomData writes for the expiration.
                SkillExpirationDate = ClanUtility.ReadJson<DateTime>(customData[SkillExpirationKey]);
                break;
            case ClanLogTypes.DonateToClan:
                CurrencyType = (CurrencyTypes)customData[CurrencyTypeKey].IntParse();
                CurrencyAmount = customData[CurrencyAmountKey].IntParse();
                break;
        }
    }

    /// <summary>
    /// Does not check that the type suits the fields set by the calling constructor. The caller
    /// must match them, since reading back goes by type: a source given for MemberJoined is stored
    /// but not restored.
    /// </summary>
    private ClanPlayerLogItem(ClanLogTypes type, string? targetPlayer)
    {
        LogType = type;
        TargetPlayer = targetPlayer;
        LogDate = Clock.UtcNow;
    }

    public readonly ClanLogTypes LogType;
    /// <summary>
    /// UTC for a new line. GenerateCustomData leaves it out, so a stored line depends on the date
    /// handed to its constructor.
    /// </summary>
    public readonly DateTime LogDate;

    /// <summary>Who acted on the target.</summary>
    public readonly string? SourcePlayer;
    /// <summary>
    /// The role that the target gets through the event; null where the event gives none.
    /// </summary>
    public readonly ClanRoles? TargetRole;

    /// <summary>Whom the line is about; for skills and donations, the one who acted.</summary>
    public readonly string? TargetPlayer;
    public readonly ClanSkillsTypes? SkillType;
    public readonly DateTime? SkillExpirationDate;
    /// <summary>
    /// The level reached by the upgrade, not the number of levels gained.
    /// </summary>
    public readonly int? SkillTargetLevel;
    public readonly CurrencyTypes? CurrencyType;
    public readonly int? CurrencyAmount;

    /// <summary>Whether the line is good news for the clan, which its colour shows.</summary>
    public bool IsPositive =>
        LogType
            is ClanLogTypes.MemberJoined
                or ClanLogTypes.MemberRolePromoted
                or ClanLogTypes.UpgradeSkill
                or ClanLogTypes.AddTimeToSkill
                or ClanLogTypes.DonateToClan;

    /// <summary>
    /// Writes each optional field only if it has a value. A promotion to Member yields the type,
    /// source, target and role keys, and no skill or currency keys.
    /// </summary>
    public Dictionary<string, string?> GenerateCustomData()
    {
        // The source key is written even when there is no source, which is why the values are
        // nullable.
        var data = new Dictionary<string, string?> { [TypeKey] = Decimal((int)LogType), [SourceKey] = SourcePlayer };
        if (TargetPlayer != null)
            data[TargetKey] = TargetPlayer;
        if (TargetRole is { } role)
            data[RoleKey] = Decimal((int)role);
        if (SkillType is { } skill)
            data[SkillTypeKey] = Decimal((int)skill);
        if (SkillExpirationDate is { } expiration)
            data[SkillExpirationKey] = JsonHelper.Serialize(expiration);
        if (SkillTargetLevel is { } level)
            data[SkillLevelKey] = Decimal(level);
        if (CurrencyType is { } currency)
            data[CurrencyTypeKey] = Decimal((int)currency);
        if (CurrencyAmount is { } amount)
            data[CurrencyAmountKey] = Decimal(amount);
        return data;
    }

    public string GetLocalizedLog()
    {
        // The term ends in the enum member's name, as in FW_Clan/Logs/MemberJoined, so renaming a
        // member of ClanLogTypes also changes the term looked up. A missing translation gives an
        // empty text.
        var text = Loc.Get(TermPrefix + LogType) ?? "";
        // Replaces each occurrence of the placeholder; a null value leaves the text as it is.
        // Translations can therefore put the placeholders in whatever order their language needs.
        void Put(string key, string? value)
        {
            if (value != null)
                text = text.Replace(key, value, StringComparison.Ordinal);
        }
        Put("[SourcePlayer]", SourcePlayer);
        Put("[TargetPlayer]", TargetPlayer);
        Put("[ClanRole]", TargetRole is { } role ? ClanUtility.GetLocalization((int)role) : null);
        // Falls back to the enum name when the skill has no translated name.
        Put(
            "[SkillType]",
            SkillType is { } skill ? Loc.Get(CatalogClanSkillData.DisplayNameTerm(skill)) ?? skill.ToString() : null
        );
        // Shown in the device's time zone, but in the invariant month/day/year form whatever the
        // language.
        Put(
            "[SkillExpirationDate]",
            SkillExpirationDate is { } date ? date.ToLocalTime().ToString("d", CultureInfo.InvariantCulture) : null
        );
        Put("[SkillTargetLevel]", SkillTargetLevel is { } level ? Decimal(level) : null);
        // HardCurrency has its own term; every other value takes the soft currency's name.
        Put(
            "[CurrencyType]",
            CurrencyType is { } currency
                ? Loc.Get(
                    currency == CurrencyTypes.HardCurrency ? "FW_Currency/HardCurrency" : "FW_Currency/SoftCurrency"
                )
                : null
        );
        Put("[CurrencyAmount]", CurrencyAmount is { } amount ? Decimal(amount) : null);
        return text;
    }

    /// <summary>
    /// The invariant culture keeps stored numbers the same whatever the device's language, so that
    /// a line written on one device reads on another.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
