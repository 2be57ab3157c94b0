/*
 * Gives the animation, rendering and sound code one spelling for the names and numbers by which it
 * addresses animators, materials and the mixer. It holds constants alone, without state or an
 * order of use, sorted into nested classes by the kind of thing addressed. The compiler cannot
 * tell whether a string still matches its counterpart in an asset, so a rename has to be made on
 * both sides together. Constants are copied into the assemblies that use them, so those need a
 * rebuild after a value changes.
 */
namespace Fenwick.Game.Core.Tables;

public static partial class Marrow_Library
{
    /// <summary>Values fed to the soldier's animator.</summary>
    public static class ANIMATOR
    {
        public const float MoveTimeModifier = 5.0f;
        public const float VelocityModifier = 5.0f;
        /// <summary>
        /// Pistols and rifles share 0.25, so the number alone cannot tell which of the two was
        /// meant.
        /// </summary>
        public const float PistolType = 0.25f;
        public const float DoublePistolType = 0.0f;
        public const float RifleType = 0.25f;
        public const float KnifeType = 0.5f;
    }

    /// <summary>Lower is more important.</summary>
    public static class AudioSourcePriority
    {
        /// <summary>
        /// Since lower is more important, no priority of zero or above can outrank this one.
        /// </summary>
        public const int FirstPerson = 0;
    }

    /// <summary>States and parameters of the weapon animators.</summary>
    public static class AnimatorKeys
    {
        /// <summary>States.</summary>
        public static class Animations
        {
            public const string ReloadLoop = "Reload_Loop";
            public const string Idle = "Idle";
        }

        /// <summary>Trigger parameters.</summary>
        public static class Trigger
        {
            /// <summary>
            /// Spellings differ in case and underscores from one trigger to the next, so copy each
            /// as it stands instead of deriving it from a neighbour.
            /// </summary>
            public const string ReloadStartTrigger = "Reload_Start";
            public const string ReloadEndTrigger = "Reload_End";
            public const string ShootTriggerAlternative = "Fire_Alternative";
            public const string ShootTriggerEmpty = "FireEmpty";
            public const string ReloadTrigger = "reload";
            public const string ShootTrigger = "fire";
            public const string InspectTrigger = "inspect";
            public const string Deploy = "deploy";
            public const string AdsToIdle = "ads_to_idle";
            public const string IdleToAds = "idle_to_ads";
        }

        /// <summary>Real parameters.</summary>
        public static class Float
        {
            public const string ShootingIndexEmpty = "Shooting_Index_Empty";
            public const string DeploySpeedFloat = "deploy_speed";
            public const string ShootSpeedFloat = "fire_speed";
            public const string ReloadSpeedFloat = "reload_speed";
            public const string ShootingIndex = "default_fire_index ";
            public const string AdsShootingIndex = "ads_fire_index";
            public const string ReloadIndex = "reload_index";
            public const string PreFireLoading = "pre_fire_loading";
        }

        /// <summary>Switches.</summary>
        public static class Bool
        {
            public const string AdsOn = "ads_on";
            public const string SprintOn = "sprint_on";
        }

        /// <summary>Layer indices.</summary>
        public static class Layers
        {
            /// <summary>
            /// Layers are addressed by position, counted from zero, so reordering them in an
            /// animator changes which one this means.
            /// </summary>
            public const int DampenLayer = 1;
        }
    }

    /// <summary>Named properties of materials.</summary>
    public static class MaterialProperties
    {
        /// <summary>
        /// The leading underscore belongs to the property's name.
        /// </summary>
        public const string InvulEnable = "_InvulEnable";
        public const string InvulColor = "_InvulColor";
        public const string TeamColor = "_TeamColor";
        public const string BaseColor = "_BaseColor";
    }

    /// <summary>Volume parameters of the mixer.</summary>
    public static class SoundSystem
    {
        public const string MASTER_VOLUME = "MasterVolume";
        public const string MUSIC_VOLUME = "MusicVolume";
        public const string SFX_VOLUME = "SFXVolume";
        public const string UI_VOLUME = "UIVolume";
    }
}
