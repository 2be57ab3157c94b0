/*
 * Holds the numbers and strings that the parts of a match must agree on: keys of shared
 * properties, routine tags, damage and speed figures, layers and fixed ids. Nothing here runs. The
 * values are constants, which the compiler copies into their users, so an assembly built against
 * them keeps the old value until it is rebuilt. A key counts by its string, which often differs
 * from its C# name.
 */
namespace Fenwick.Game.Core.Tables;

public static partial class Marrow_Library
{
    /// <summary>Custom properties of a room.</summary>
    public static class RoomProperties
    {
        /// <summary>
        /// Players in one room find a property only if they use the same string, so a changed key
        /// separates clients built before and after the change.
        /// </summary>
        public const string GameMode = "C0";
        public const string MapName = "C1";
        public const string IsPrivateRoom = "C2";
        public const string IsInLobby = "C3";
        public const string LeaguePoint = "C4";
        /// <summary>
        /// The same string as Sync.GameStateKeys.State. On one room both name a single entry, so
        /// change the two together and give no other property C5.
        /// </summary>
        public const string CurrentGameStateIndex = "C5";
        public const string AvaibleGroupCount = "C6";
        public const string MatchmakingVersion = "C7";
        public const string Password = "C8";
        public const string Elo = "C9";
        public const string RedTeamScore = "RTS";
        public const string BlueTeamScore = "BTS";
    }

    /// <summary>Custom properties of a player in a room.</summary>
    public static class PlayerProperties
    {
        public const string Helmet = "Helmet";
        public const string Sub = "Sub";
        public const string Character = "Character";
    }

    /// <summary>What the master shares with the room.</summary>
    public static class Sync
    {
        /// <summary>Keys of a mode's shared values.</summary>
        public static class GameStateKeys
        {
            public const string State = "C5";
            public const string BombOwner = "BombOwner";
            public const string WinnerTeam = "WinnerTeam";
            public const string MostValueablePlayer = "MVP";
            public const string RoundEndState = "RoundEndState";
            public const string BombPlantPoint = "BombPlantPoint";
            public const string DefuserPlayerId = "DefuserPlayerId";
            public const string PlanterPlayerId = "PlanterPlayerId";
            public const string ArmsRaceWeaponsList = "ArmsRaceWeaponsList";
            /// <summary>
            /// The strings of this key and the next lack the word Race that their neighbours carry,
            /// so a key typed from the C# name would miss the entry.
            /// </summary>
            public const string ArmsRaceArmorId = "ArmsArmorId";
            public const string ArmsRaceArmorLevel = "ArmsArmorLevel";
            public const string ArmsRaceSkinsList = "ArmsRaceSkinsList";
            public const string ArmsRaceGloveSkinID = "ArmsRaceGloveSkinID";
            public const string ArmsRaceKnifeId = "ArmsRaceKnifeId";
            public const string ArmsRaceKnifeSkinId = "ArmsRaceKnifeSkinId";
            public const string ControlPointTeamScores = "ControlPointTeamScores";
            public const string ControlPointStatus = "ControlPointStatus";
            public const string ControlPointOwner = "ControlPointOwner";
            public const string ControlPointControlAmountTeam = "ControlPointControlAmountTeam";
            public const string ControlPointControlAmount = "ControlPointControlAmount";
        }
    }

    /// <summary>Routine tags. Everything that belongs to a running match carries the first.</summary>
    public static class MECTags
    {
        public const string TAG_InGame = "InGame";
        /// <summary>
        /// This string keeps its TAG_ prefix while that of TAG_InGame is plain InGame, so refer to
        /// the constants and do not type the tags by hand.
        /// </summary>
        public const string TAG_Ability = "TAG_Ability";
    }

    /// <summary>Damage factor by body region.</summary>
    public static class DamageMultipliers
    {
        /// <summary>
        /// A hit of 50 counts as 60 on the head and stays 50 on torso or limbs.
        /// </summary>
        public const float Head = 1.2f;
        public const float Torso = 1.0f;
        public const float Limbs = 1.0f;
    }

    /// <summary>Metres a second.</summary>
    public static class PlayerSpeed
    {
        public const float DEFAULT_WALK = 6.75f;
        /// <summary>
        /// At this speed 13.5 m take 4.5 s, against 2 s at a walk.
        /// </summary>
        public const float DEFAULT_CROUCH = 3.0f;
        public const float DEFAULT_SEA = 3.0f;
    }

    /// <summary>Thresholds of the HUD and of flash grenades.</summary>
    public static class IN_GAME_LIMITS
    {
        public const int PlayerName = 10;
        public const float CriticalDamageLimitPercentage = 0.6f;
        public const int CriticalHealingLimit = 650;
        public const float FLASH_IGNORE_ANGLE_MAX_DISTANCE = 1.5f;
        public const float MAX_FLASH_ANGLE_HORIZONTAL = 90f;
        public const float MAX_FLASH_ANGLE_TOP = 50f;
    }

    /// <summary>Digits of packed numbers.</summary>
    public static class DigitLimit
    {
        /// <summary>
        /// Three digits leave room for health up to 999, two for kills and deaths up to 99. Code
        /// that packs and code that unpacks must use the same widths, since a changed width moves
        /// the digits of the neighbouring fields.
        /// </summary>
        public const int Health = 3;
        public const int Team = 1;
        public const int Kill = 2;
        public const int Death = 2;
        public const int WeaponID = 2;
        public const int SkinID = 2;
    }

    /// <summary>Physics and drawing layers.</summary>
    public static class Layers
    {
        /// <summary>
        /// LayerMask.Of takes these numbers. They stay within 0 to 31, the places of a 32-bit mask,
        /// and two layers must not share a number, or a mask could not tell them apart.
        /// </summary>
        public const int Default = 0;
        public const int TransparentFX = 1;
        public const int PhysicBasedBullet_EnemyTeam = 6;
        public const int PhysicBasedBullet_FriendTeam = 7;
        public const int DynamicCollider = 9;
        public const int Triggers = 11;

        /// <summary>Drawn in front of the world by the player's own camera.</summary>
        public const int FirstPerson = 12;
        public const int Holo = 13;
        public const int UI3D = 16;
        /// <summary>
        /// Each side has a layer of its own, here and for hit boxes and bullets, so that a mask can
        /// take one side without the other.
        /// </summary>
        public const int RaycastTriggerDynamic_EnemyTeam = 19;
        public const int RaycastTriggerDynamic_FriendTeam = 20;
        public const int HitBox_EnemyTeam = 21;
        /// <summary>
        /// Left out of both FPS masks in RaycastSettings, which take HitBox_EnemyTeam but the
        /// RaycastTriggerDynamic layers of both sides.
        /// </summary>
        public const int HitBox_FriendTeam = 22;
        public const int Character = 30;
        public const int Outline = 31;
    }

    /// <summary>Ids of the fixed networked objects.</summary>
    public static class NetworkViewId
    {
        /// <summary>
        /// Fixed ids must differ from one another and be the same on each client, since the id is
        /// what ties an object to its counterparts.
        /// </summary>
        public const int GameNetworkManager = 100;
        public const int NetworkConnectionHandler = 101;
        public const int NetworkLobbyHandler = 102;
        public const int AIManager = 103;
    }

    /// <summary>Shares of the loading bar in percent, and one delay in seconds.</summary>
    public static class LoadingSettings
    {
        /// <summary>
        /// These are not parts of one sum: 10, 70 and 50 together already exceed 100.
        /// </summary>
        public const int ConnectionToServerPercentage = 10;
        public const int CreatingRoomPercentage = 70;
        public const int RefreshingRoomAdditionalPercentage = 5;
        public const int JoiningRoomPercentage = 50;
        public const float RefreshRoomWaitDelay = 1.5f;
        public const int AvaibleRoomTryingAdditionalPercentage = 5;
        public const int PlayerDataUpdatingPercentage = 20;
        public const int JoiningRoomResultPercentage = 95;
        public const int SceneLoadingPercentage = 50;
        public const int ChestBuyingPercentage = 100;
        public const int RequestChestItemPercentage = 100;
    }
}
