/*
 * Prepares text for display: it fills bracket keys with the player's data, handles the subscriber
 * tag round names, and makes colour tags, flags and icons. Both forms of ReplaceAllAvaibleKeys
 * walk ReplaceableKeys, each step working on the result of the one before, and get the values from
 * ValueOfKey. That method reads the local player's data and several settings at the moment of the
 * call, so the result is a snapshot that does not follow later changes.
 */
using Placeholders = Fenwick.Game.Core.Tables.Marrow_Library.StringReplacement.Values;

namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    private const string _subscriberTag = "<SUBS>";
    private const string _tagClose = "</>";
    /// <summary>
    /// Added to a capital letter, it gives the regional indicator of that letter: 'A' becomes
    /// U+1F1E6 and 'B' U+1F1E7.
    /// </summary>
    private const int LetterToRegionalIndicator = 0x1F1E6 - 'A';

    /// <summary>
    /// A new key needs an entry here and an arm in ValueOfKey. With the entry alone it would be
    /// replaced by empty text; with the arm alone only a direct ReplaceKey would fill it.
    /// </summary>
    private static readonly string[] ReplaceableKeys =
    [
        Placeholders.SubscriptionCostReduceBonus,
        Placeholders.SubscriptionMissionBonus,
        Placeholders.DISPLAY_NAME,
        Placeholders.PLAYFAB_ID,
        Placeholders.CLAN_ID,
        Placeholders.PassBattleXPBonus,
        Placeholders.CLAN_NAME,
        Placeholders.CLAN_ROLE,
    ];

    public static string GetCombinedUnderdashString(params string[] parts) => string.Join('_', parts);

    /// <summary>
    /// The flag matters to the DISPLAY_NAME key alone.
    /// </summary>
    public static string ReplaceAllAvaibleKeys(this string text, bool forceSubscriberTag = false) =>
        ReplaceableKeys.Aggregate(text, (current, key) => ReplaceKey(current, key, forceSubscriberTag));

    /// <summary>Fills the keys with values put in the form that the text needs, such as a link's.</summary>
    public static string ReplaceAllAvaibleKeys(this string text, Func<string, string> encode) =>
        ReplaceableKeys.Aggregate(
            text,
            (current, key) =>
                current.Contains(key, StringComparison.OrdinalIgnoreCase)
                    ? current.Replace(key, encode(ValueOfKey(key, false)), StringComparison.OrdinalIgnoreCase)
                    : current
        );

    /// <summary>Fills one bracket key, whatever its case. Its source is only asked when the text holds the key.</summary>
    public static string ReplaceKey(this string text, string key, bool forceSubscriberTag = false) =>
        text.Contains(key, StringComparison.OrdinalIgnoreCase)
            ? text.Replace(key, ValueOfKey(key, forceSubscriberTag), StringComparison.OrdinalIgnoreCase)
            : text;

    public static string AddSubscriberTagToString(this string text) => _subscriberTag + text + _tagClose;

    public static bool IsSubscriberName(this string name) =>
        name.Contains(_subscriberTag, StringComparison.OrdinalIgnoreCase);

    /// <summary>The bare name, in capitals.</summary>
    public static string GetNameWithoutSubscriptionTag(this string name)
    {
        // Capitals come first because the Replace calls below are case-sensitive: an opening tag
        // in small letters is found and removed as well. A name without the opening tag keeps any
        // closing tag it holds.
        name = name.ToUpperInvariant();
        return IsSubscriberName(name) ? name.Replace(_subscriberTag, "").Replace(_tagClose, "") : name;
    }

    public static string Colorize(this string text, Color color)
    {
        // Clamping keeps each channel within 0 to 255, so X2 always gives two digits: pure red
        // becomes FF0000. Alpha is not written.
        static int Byte(float channel) => Num.RoundToInt(Num.Clamp01(channel) * byte.MaxValue);
        return $"<color=#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}>{text}</color>";
    }

    /// <summary>
    /// Two letters give two indicators, which fonts that support it draw as one flag: "DE" becomes
    /// U+1F1E9 U+1F1EA. The code must hold only the letters A to Z; an empty one gives empty text.
    /// </summary>
    public static string IsoCountryCodeToFlagEmoji(this string countryCode) =>
        string.Concat(
            countryCode.ToUpperInvariant().Select(letter => char.ConvertFromUtf32(letter + LetterToRegionalIndicator))
        );

    /// <summary>
    /// U+FE0F after a sign asks for its emoji form, as that sign also has a plain text form. An
    /// icon without an arm gives empty text.
    /// </summary>
    public static string ToIconString(this BrambleTextIcons icon) =>
        icon switch
        {
            BrambleTextIcons.Gift => "\U0001F381",
            BrambleTextIcons.Fire => "\U0001F525",
            BrambleTextIcons.Trophy => "\U0001F3C6",
            BrambleTextIcons.CrossesSwords => "\U00002694\U0000FE0F",
            BrambleTextIcons.PartyPopper => "\U0001F389",
            BrambleTextIcons.AlarmClock => "\U000023F0",
            BrambleTextIcons.MoneyBag => "\U0001F4B0",
            BrambleTextIcons.Clipboard => "\U0001F4CB",
            BrambleTextIcons.Key => "\U0001F511",
            BrambleTextIcons.Package => "\U0001F4E6",
            BrambleTextIcons.Ticket => "\U0001F3AB",
            BrambleTextIcons.Joker => "\U0001F0CF",
            BrambleTextIcons.SkullAndCrossBones => "\U00002620\U0000FE0F",
            BrambleTextIcons.PlaceMedalFirst => "\U0001F947",
            BrambleTextIcons.PlaceMedalSecond => "\U0001F948",
            BrambleTextIcons.PlaceMedalThird => "\U0001F949",
            BrambleTextIcons.ThumpsUp => "\U0001F44D",
            BrambleTextIcons.ThumpsDown => "\U0001F44E",
            BrambleTextIcons.Kicked => "\U0001F9B6\U0001F3FD",
            BrambleTextIcons.PersonRaisingHand => "\U0001F64B",
            BrambleTextIcons.Message => "\U0001F4EB",
            BrambleTextIcons.HandShake => "\U0001F91D",
            BrambleTextIcons.StarStruck => "\U0001F929",
            _ => "",
        };

    /// <summary>
    /// The key is matched by exact case, so callers pass the constant itself. The guarded
    /// DISPLAY_NAME arm must stay above the plain one; it adds the tag only for a player who is not
    /// a subscriber. Bonuses are shown as multipliers, so a missing battle pass reward gives 0 + 1
    /// = 1, and the mission bonus reads "1" until its settings are loaded. The cost bonus turns the
    /// remaining share into the saving: 0.8 gives 20 percent.
    /// </summary>
    private static string ValueOfKey(string key, bool forceSubscriberTag) =>
        key switch
        {
            Placeholders.DISPLAY_NAME when forceSubscriberTag && !PlayfabLocalLayer.Instance.IsSubscriber =>
                AddSubscriberTagToString(PlayfabLocalLayer.Instance.DisplayName),
            Placeholders.DISPLAY_NAME => PlayfabLocalLayer.Instance.DisplayName,
            Placeholders.PLAYFAB_ID => PlayfabDataManager.LocalPlayerPlayfabID,
            Placeholders.CLAN_NAME => PlayfabLocalLayer.Instance.LocalPlayerClan?.Name ?? "",
            Placeholders.CLAN_ID => PlayfabLocalLayer.Instance.LocalPlayerClan?.Id ?? "",
            Placeholders.CLAN_ROLE => ClanUtility.GetLocalizationNoColor(
                (int)PlayfabClanSettings.LastPromotedOrDemotedRole
            ),
            Placeholders.SubscriptionMissionBonus => MissionSettings.IsLoaded
                ? $"{MissionSettings.Instance.GetMultiplier(MissionRewardBonusType.Premium)}"
                : "1",
            Placeholders.PassBattleXPBonus =>
                $"{(MatchRewardSettings.Instance.MatchEndRewards.BattlePassPoint?.SubscriptionMultiplier ?? 0) + 1}",
            Placeholders.SubscriptionCostReduceBonus => ToPercentageString(
                1 - SubscriptionSettings.Instance.SubscriberBenefits.WeaponUpgradeCostReduce
            ),
            _ => "",
        };
}
