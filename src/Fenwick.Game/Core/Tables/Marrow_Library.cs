using System.Globalization;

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

    /// <summary>The backend's code for the language that the player has chosen.</summary>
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
        private const string Grouped = "#,##0";
        private const int Thousand = 1000;

        public static string GetCurrencyString(int amount) => amount.ToString(Grouped, CultureInfo.InvariantCulture);

        public static string GetCurrencyString(uint amount) => amount.ToString(Grouped, CultureInfo.InvariantCulture);

        public static string GetCurrencyString(float amount) =>
            ((double)amount).ToString(Grouped, CultureInfo.InvariantCulture);

        /// <summary>Whole thousands: 1999 reads "1K".</summary>
        public static string GetFormatWithK(int amount) => amount < Thousand ? $"{amount}" : $"{amount / Thousand}K";

        /// <summary>Thousands with one decimal unless they are exact: "1.5K", "2K".</summary>
        public static string GetCurrencyFloatFormatWithK(int amount) =>
            amount < Thousand || amount % Thousand == 0
                ? GetFormatWithK(amount)
                : (amount / (float)Thousand).ToString("N1", CultureInfo.InvariantCulture) + "K";
    }
}
