/*
 * Fixes the words that the game shares with crash reports, remote configuration, the backend,
 * shared links and texts with placeholders. It holds constants alone, grouped by who reads them on
 * the other side, and keeps no state. The language codes also steer code:
 * GetPlayerLanguageInPlayfabStyle, in the same partial class, compares the current language with
 * them and returns the one that matches. Elsewhere a value is a contract with data outside the
 * compiled code, so changing it here alone parts the two sides without a compile error.
 */
namespace Fenwick.Game.Core.Tables;

public static partial class Marrow_Library
{
    /// <summary>Custom keys of crash reports.</summary>
    public static class CrashlyticsKeys
    {
        /// <summary>
        /// These keys are words with spaces, as they are to be read in a report; a changed spelling
        /// starts a separate key beside the old one.
        /// </summary>
        public const string SESSION = "Session";
        public const string CURRENT_WINDOW = "Current Window";
        public const string CURRENT_SCENE = "Current Scene";
        public const string CURRENT_GAME_MODE = "Current Game Mode";
        public const string IS_PURCHASER = "Is Purchaser";
        public const string MATCHMAKING_TYPE = "Matchmaking Type";
        /// <summary>
        /// Not the same key as CURRENT_STATE below; using one for the other would overwrite its
        /// value in the report.
        /// </summary>
        public const string CURRENT_GAME_STATE = "Current Game State";
        public const string CURRENT_STATE = "Current State";
        public const string CURRENT_POP_UP = "Current Pop up";
        public const string QUALITY = "Quality";
    }

    /// <summary>Keys of the remote configuration.</summary>
    public static class FirebaseRemoteConfig
    {
        public const string ControllingDataRevision = "ControllingDataRevision";
        public const string ContainerContentRevision = "ContainerContentRevision";
        public const string LeagueContentRevision = "LeagueContentRevision";
        /// <summary>
        /// Keys in this group mix snake case and Pascal case, so the spelling cannot be inferred
        /// from the constant's name or from its neighbours.
        /// </summary>
        public const string Full_Screen_Ads_Showable = "full_screen_ads_showable";
        public const string FreeRewardsAK = "FreeRewardsAK";
        public const string FreeRewardsIntervention = "FreeRewardsIntervention";
        public const string HideSplash = "HideSplash";

        /// <summary>What the configuration and analytics services are told of a player.</summary>
        public static class UserProperty
        {
            /// <summary>
            /// The constants here are named exactly like their values, unlike those of the
            /// enclosing class.
            /// </summary>
            public const string user_created_time = "user_created_time";
            public const string user_id = "user_id";
            public const string adjust_id = "adjust_id";
            public const string value_to_date = "value_to_date";
            public const string elo = "elo";
            public const string campaign = "campaign";
            public const string network = "network";
            public const string adgroup = "adgroup";
            public const string creative = "creative";
        }
    }

    /// <summary>The backend's language codes.</summary>
    public static class PlayfabLanguageCodes
    {
        /// <summary>
        /// Also the fallback of GetPlayerLanguageInPlayfabStyle: a current language of "it", which
        /// has no code here, is reported as "en". A new code takes effect there only once it is
        /// added to that switch as well.
        /// </summary>
        public const string ENGLISH = "en";
        public const string TURKISH = "tr";
        public const string RUSSIAN = "ru";
        public const string GERMAN = "de";
        public const string FRENCH = "fr";
        public const string SWEDISH = "sv";
        public const string ARAB = "ar";
        public const string SPANISH = "es";
        /// <summary>
        /// The region is part of the code, and codes are compared as whole strings: "pt-PT" and
        /// "pt-BR" are two languages, while a bare "pt" matches neither and ends as ENGLISH.
        /// </summary>
        public const string PORTUGUESE = "pt-PT";
        public const string PORTUGUESEBR = "pt-BR";
    }

    /// <summary>Parameters of shared links.</summary>
    public static class ShareSystemConstraints
    {
        public const string Id = "id";
        public const string Name = "name";
        /// <summary>
        /// The same text as PlayfabLanguageCodes.FRENCH, but a link parameter and no language; keep
        /// the two constants apart.
        /// </summary>
        public const string FriendRequest = "fr";
        /// <summary>
        /// Capitalised as bool.ToString() writes it, so a plain comparison with "true" fails.
        /// </summary>
        public const string True = "True";
        public const string False = "False";
        public const string PlayOfTheGame = "PG";
        public const string Tag = "tag";
    }

    /// <summary>Placeholders in mission texts.</summary>
    public static class MissionReplaceKeys
    {
        /// <summary>
        /// The brackets are part of the placeholder, so replacing this text leaves none behind.
        /// </summary>
        public const string TargetValueKey = "[TargetValue]";
    }

    /// <summary>Placeholders in texts.</summary>
    public static class StringReplacement
    {
        /// <summary>Bare names.</summary>
        public static class Keys
        {
            /// <summary>
            /// Each name in this class has a bracketed twin in Values that differs only by the
            /// brackets; change both together.
            /// </summary>
            public const string DISPLAY_NAME = "DisplayName";
            public const string PLAYFAB_ID = "PlayfabId";
            public const string CLAN_ID = "ClanId";
            public const string UNIQUE_ID = "UniqueId";
            /// <summary>
            /// Upper case in the text itself, unlike the other names here, and the same in its
            /// bracketed twin.
            /// </summary>
            public const string GENERATION_ID = "GENERATION_ID";
        }

        /// <summary>The same in brackets, as texts hold them.</summary>
        public static class Values
        {
            public const string DISPLAY_NAME = "[DisplayName]";
            public const string PLAYFAB_ID = "[PlayfabId]";
            public const string UNIQUE_ID = "[UniqueId]";
            public const string CLAN_ID = "[ClanId]";
            public const string GENERATION_ID = "[GENERATION_ID]";
            /// <summary>
            /// From here on the placeholders exist only in brackets, with no bare name in Keys.
            /// </summary>
            public const string CLAN_NAME = "[ClanName]";
            public const string CLAN_ROLE = "[ClanRole]";
            public const string SubscriptionMissionBonus = "[SubscriptionMissionBonus]";
            public const string SubscriptionCostReduceBonus = "[SubscriptionCostReduceBonus]";
            public const string PassBattleXPBonus = "[PassBattleXPBonus]";
        }

        /// <summary>Placeholders in ability descriptions.</summary>
        public static class AbilityReplaceValues
        {
            /// <summary>
            /// The brackets keep similar placeholders apart: "[Value]" occurs in neither "[Value2]"
            /// nor "[TimeValue]", so these can be replaced in any order.
            /// </summary>
            public const string Value = "[Value]";
            public const string Value2 = "[Value2]";
            public const string TimeValue = "[TimeValue]";
            public const string MaxStack = "[MaxStack]";
            public const string Range = "[Range]";
            public const string Chance = "[Chance]";
            public const string ItemName = "[ItemName]";
        }
    }
}
