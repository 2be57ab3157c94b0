using System.Globalization;
using System.Text;

namespace Fenwick.Game.Core.Tables;

/// <summary>Names and numbers that many areas must spell alike.</summary>
public static partial class Marrow_Library
{
    public const byte DEFAULT_CHARACTER_ID = 65;
    public const string TAG_TutorialBody = "TutorialBody";
    public const string TAG_Triggers = "Triggers";
    public const string TAG_WelcomeCamera = "WelcomeCamera";
    public const int DEF_MaxGrenadeDamage = 1100;
    public const int DEF_MinGrenadeDamage = 100;
    public const int DEF_MaxC4Damage = 1800;
    public const int DEF_MinC4Damage = 300;
    public const float DAMAGE_ARMOR_DECREASE = 0.9f;
    public const string NAME_C4 = "C4";
    public const int RANGE_Grenade = 12;
    public const int RANGE_C4 = 40;
    public const byte IND_C4 = 21;
    public const byte IND_MEDKIT_1 = 57;
    public const byte IND_MEDKIT_2 = 63;
    public const byte IND_Glove = 23;
    public const int ANDROID_NOTIFICATION_PERMISSION_API_LEVEL = 33;

    private const string DeviceIdFile = "device.id";
    private const int DeviceIdLength = 16;
    private const string AccountOverrideKey = "editorAccount";

    /// <summary>The name under which this profile logs in; it outlasts a wipe of the saved data.</summary>
    public static string DeviceUniqueIdentifier =>
        "FW_"
        + Prefs.Plain.GetString(AccountOverrideKey, "")
        + Convert.ToHexString(DataFolder.Secret(DeviceIdFile, DeviceIdLength));

    /// <summary>
    /// The backend's code for the language that the player has chosen. The saved choice is an index into the languages
    /// that are installed, in the order of their folders, so it is the language that the index made current that is
    /// mapped, and not the index itself, which would name another language as soon as one more is installed.
    /// </summary>
    public static string GetPlayerLanguageInPlayfabStyle() =>
        Loc.Language switch
        {
            PlayfabLanguageCodes.TURKISH
            or PlayfabLanguageCodes.RUSSIAN
            or PlayfabLanguageCodes.GERMAN
            or PlayfabLanguageCodes.FRENCH
            or PlayfabLanguageCodes.SWEDISH
            or PlayfabLanguageCodes.ARAB
            or PlayfabLanguageCodes.SPANISH
            or PlayfabLanguageCodes.PORTUGUESE
            or PlayfabLanguageCodes.PORTUGUESEBR => Loc.Language,
            _ => PlayfabLanguageCodes.ENGLISH,
        };

    /// <summary>Indices of the fixed scenes.</summary>
    public static class SceneIndex
    {
        public const int _Awake = 0;
        public const int _Loading = 1;
        public const int BAN = 2;
        public const int EMPTY_SCENE = 3;
    }

    /// <summary>Scenes that code asks for by name.</summary>
    public static class SceneNames
    {
        public const string TUTORIAL = "Tut";
    }

    /// <summary>Amounts as players read them.</summary>
    public static class StringFormats
    {
        private const int Thousand = 1000;
        private const int GroupLength = 3;

        public static string GetCurrencyString(int amount) =>
            amount == 0 ? "0" : Grouped(amount, amount.ToString(CultureInfo.InvariantCulture).Length);

        public static string GetCurrencyString(uint amount) =>
            amount == 0 ? "0" : Grouped(amount, amount.ToString(CultureInfo.InvariantCulture).Length);

        /// <summary>Rounded to a whole amount, since the pattern has no decimal places.</summary>
        public static string GetCurrencyString(float amount) =>
            amount == 0 ? "0" : Grouped(amount, amount.ToString(CultureInfo.InvariantCulture).Length);

        /// <summary>As many digit places as the text is long, with a group mark after every third from the right.</summary>
        public static string GetCurrencyFormat(int length)
        {
            var pattern = new StringBuilder(length + length / GroupLength);
            for (var i = 1; i <= length; i++)
            {
                pattern.Append('#');
                if (i != length && i % GroupLength == 0)
                    pattern.Append(',');
            }
            var reversed = pattern.ToString().ToCharArray();
            Array.Reverse(reversed);
            return new string(reversed);
        }

        /// <summary>
        /// A pattern of bare digit places shows nothing for an amount that rounds to zero, such as 0.4; that reads "0".
        /// </summary>
        private static string Grouped(IFormattable amount, int length) =>
            amount.ToString(GetCurrencyFormat(length), CultureInfo.InvariantCulture) is { } shown
            && shown.Any(char.IsAsciiDigit)
                ? shown
                : "0";

        /// <summary>Whole thousands: 1999 reads "1K".</summary>
        public static string GetFormatWithK(int amount) => amount < Thousand ? $"{amount}" : $"{amount / Thousand}K";

        /// <summary>Thousands with one decimal unless they are exact: "1.5K", "2K".</summary>
        public static string GetCurrencyFloatFormatWithK(int amount) =>
            amount < Thousand || amount % Thousand == 0
                ? GetFormatWithK(amount)
                : (amount / (float)Thousand).ToString("N1", CultureInfo.InvariantCulture) + "K";
    }
}
