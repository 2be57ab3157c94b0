/*
 * Holds the settings in memory between the plain preference store and the game. LoadSavedSettings
 * fills a record and Save writes it back, so a changed field is not stored until Save runs. Some
 * values act sooner: the volume setters push to the sound system at once, and the aim acceleration
 * lives in GameConfig, shared by all records. GetDefaultOrSavedSettings returns the quality
 * manager's record if there is one, and otherwise a newly loaded one, whose later changes the
 * manager does not see.
 */
using Fenwick.Art.Sound;

namespace Fenwick.Game.Startup.Quality;

/// <summary>The player's gameplay, sound and language settings. Saving publishes the record on the message broker.</summary>
public sealed class BRPlayerSettings
{
    /// <summary>
    /// These texts are the names under which values are stored. Changing one makes the saved value
    /// read as missing, and the player falls back to the default.
    /// </summary>
    internal const string LanguageKey = "v10.8_SelectedLanguages";
    private const string SensitivityKey = "v10.05_MouseSensitivity";
    private const string AccelerationKey = "v10.0_AimAcceleration";
    private const string DynamicPadKey = "v10.0_UseDynamicPad";
    private const string SecondFireKey = "v0.1_UseSecondFireButton";
    private const string HapticsKey = "v10.0_HapticFeedbackEnable";
    private const string FrameRateKey = "v10.0_TargetFrameRate";
    private const string AutoFireKey = "v10.0_AutoFireEnabled";
    private const string AutoAimKey = "v10.0_AutoAimEnabled";
    private const string DamagePopupKey = "v10.3_DamagePopupEnabled";
    private const string BloodKey = "v10.3_BloodEffectEnabled";
    private const string TouchControlsKey = "v10.9_ShowTouchControls";
    private const int DefaultFrameRate = 60;

    /// <summary>
    /// DeleteSaved clears exactly these, so a new key must be listed here as well or its value
    /// survives the reset. Aim assist has no key, because GameConfig keeps it.
    /// </summary>
    private static readonly string[] AllKeys =
    [
        LanguageKey,
        SensitivityKey,
        AccelerationKey,
        nameof(MusicVolume),
        nameof(SFXVolume),
        nameof(UIVolume),
        nameof(MasterVolume),
        DynamicPadKey,
        SecondFireKey,
        HapticsKey,
        FrameRateKey,
        AutoFireKey,
        AutoAimKey,
        DamagePopupKey,
        BloodKey,
        TouchControlsKey,
    ];

    public float LookSensitivity;
    /// <summary>
    /// A copy of GameConfig.AimAssistAmount, taken on loading. A change reaches the game only
    /// through Save.
    /// </summary>
    public float AimAssist;
    public bool UseDynamicPad;
    public bool UseSecondFireButton = true;
    public bool HapticFeedbackEnable;
    public int TargetFrameRate = DefaultFrameRate;

    /// <summary>These help a thumb and hinder a mouse, so a new profile has them switched off.</summary>
    public bool AutoFireEnabled;
    public bool AutoAimEnabled;
    public bool DamagePopupEnabled = true;
    public bool BloodEffectEnabled = true;

    /// <summary>Whether the controls that only a pointer needs, such as the stick and the fire button, stay on screen in play.</summary>
    public bool ShowTouchControls;

    /// <summary>An index into <see cref="Loc.Languages"/>.</summary>
    private int language = -1;
    private float _musicVolume;
    private float _sfxVolume;
    private float _uiVolume;
    private float _masterVolume;

    /// <summary>
    /// Setting this only stores the index; ApplyLanguage has to follow before the language changes.
    /// </summary>
    public int Language
    {
        get => language;
        set => language = value;
    }
    /// <summary>
    /// Has no field of its own, so a change takes effect before Save and shows in every record.
    /// </summary>
    public float AimAcceleration
    {
        get => GameConfig.AimAcceleration;
        set => GameConfig.AimAcceleration = value;
    }
    public float MusicVolume
    {
        get => _musicVolume;
        set => SetVolume(ref _musicVolume, value);
    }
    public float SFXVolume
    {
        get => _sfxVolume;
        set => SetVolume(ref _sfxVolume, value);
    }
    public float UIVolume
    {
        get => _uiVolume;
        set => SetVolume(ref _uiVolume, value);
    }
    public float MasterVolume
    {
        get => _masterVolume;
        set => SetVolume(ref _masterVolume, value);
    }

    private static Prefs Store => Prefs.Plain;

    public static BRPlayerSettings GetDefaultOrSavedSettings() => QualityManager.Instance?.GameplaySettings ?? Load();

    public void LoadSavedSettings()
    {
        // Without a saved choice, the current language's place in the list is used. IndexOf gives
        // -1 for a language that is not listed, which Math.Max turns into 0.
        Language = Store.GetInt(LanguageKey, Math.Max(Loc.Languages.ToList().IndexOf(Loc.Language), 0));
        LookSensitivity = Store.GetFloat(SensitivityKey, 0.5f);
        // Each of these four setters pushes all the levels, so on a new record the first pushes
        // still carry 0 for those not yet read. The push after MasterVolume is the first with the
        // full set.
        MusicVolume = Store.GetFloat(nameof(MusicVolume), 1);
        SFXVolume = Store.GetFloat(nameof(SFXVolume), 1);
        UIVolume = Store.GetFloat(nameof(UIVolume), 1);
        MasterVolume = Store.GetFloat(nameof(MasterVolume), 1);
        AimAssist = GameConfig.AimAssistAmount;
        UseDynamicPad = Store.GetBool(DynamicPadKey);
        UseSecondFireButton = Store.GetBool(SecondFireKey, true);
        HapticFeedbackEnable = Store.GetBool(HapticsKey);
        TargetFrameRate = Store.GetInt(FrameRateKey, DefaultFrameRate);
        DamagePopupEnabled = Store.GetBool(DamagePopupKey, true);
        BloodEffectEnabled = Store.GetBool(BloodKey, true);
        ShowTouchControls = Store.GetBool(TouchControlsKey);

        // The aim acceleration, like automatic fire and aim, starts switched off.
        AimAcceleration = Store.GetFloat(AccelerationKey);
        AutoFireEnabled = Store.GetBool(AutoFireKey);
        AutoAimEnabled = Store.GetBool(AutoAimKey);
        // Has to come after Language is read, since it works from that index.
        ApplyLanguage();
    }

    public void Save()
    {
        Store.SetInt(LanguageKey, Language);
        Store.SetFloat(SensitivityKey, LookSensitivity);
        Store.SetFloat(AccelerationKey, AimAcceleration);
        Store.SetFloat(nameof(MusicVolume), MusicVolume);
        Store.SetFloat(nameof(SFXVolume), SFXVolume);
        Store.SetFloat(nameof(UIVolume), UIVolume);
        Store.SetFloat(nameof(MasterVolume), MasterVolume);
        GameConfig.AimAssistAmount = AimAssist;
        Store.SetBool(DynamicPadKey, UseDynamicPad);
        Store.SetBool(SecondFireKey, UseSecondFireButton);
        Store.SetInt(FrameRateKey, TargetFrameRate);
        Store.SetBool(HapticsKey, HapticFeedbackEnable);
        Store.SetBool(AutoFireKey, AutoFireEnabled);
        Store.SetBool(AutoAimKey, AutoAimEnabled);
        Store.SetBool(DamagePopupKey, DamagePopupEnabled);
        Store.SetBool(BloodKey, BloodEffectEnabled);
        Store.SetBool(TouchControlsKey, ShowTouchControls);
        // Comes last, so that subscribers who read the store find the new values there. They
        // receive this record itself, not a copy.
        MessageBroker.Publish(this);
    }

    /// <summary>
    /// Heard only once both groups of banks are in, and then through the mixer's controls of the master bank. No control
    /// takes the effects and the interface: they set their own buses, so that their sliders are heard too.
    /// </summary>
    public void SetSoundLevels()
    {
        // Returns without queuing anything: levels set before the banks are in are kept in the
        // fields, and reach the mixer only when this is called again.
        if (!InitialSceneMono.MAIN_MENU_SOUNDS_READY || !InitialSceneMono.IN_GAME_SOUNDS_READY)
            return;
        try
        {
            if (!Sounds.HaveMasterBanksLoaded)
                return;
            Sounds.SetVcaVolume(SoundLibrary.MasterVca, MasterVolume);
            Sounds.SetVcaVolume(SoundLibrary.MusicVca, MusicVolume);
            // One slider drives both the world and the voice bus, as there is no separate setting
            // for voices.
            Sounds.SetBusVolume(SoundLibrary.WorldBus, SFXVolume);
            Sounds.SetBusVolume(SoundLibrary.VoiceBus, SFXVolume);
            Sounds.SetBusVolume(SoundLibrary.InterfaceBus, UIVolume);
        }
        catch (Exception error)
        {
            // The error is logged and goes no further, because the volume setters run this and a
            // sound failure would otherwise break off LoadSavedSettings halfway.
            Log.Error($"Exception while setting sound levels: {error.Message}.AT:{error.StackTrace}");
            CrashlyticsEventSettings.LogException(error);
        }
    }

    internal static BRPlayerSettings Load()
    {
        var settings = new BRPlayerSettings();
        settings.LoadSavedSettings();
        return settings;
    }

    /// <summary>
    /// Clears only what is stored. Records already in memory keep their fields until
    /// LoadSavedSettings runs on them.
    /// </summary>
    internal static void DeleteSaved()
    {
        Array.ForEach(AllKeys, Store.DeleteKey);
        GameConfig.AimAssistAmount = 1;
    }

    internal void ApplyLanguage()
    {
        // An index outside the list, such as the initial -1, falls back to the first language,
        // though Language itself keeps its value. An empty list changes nothing, and neither does
        // a language already in force.
        if (
            (Loc.Languages.ElementAtOrDefault(Language) ?? Loc.Languages.FirstOrDefault()) is { } code
            && code != Loc.Language
        )
            Loc.SetLanguage(code);
    }

    /// <summary>
    /// Stores 1.4 as 1 and -0.2 as 0. The levels are pushed even when the value is unchanged.
    /// </summary>
    private void SetVolume(ref float volume, float value)
    {
        volume = Num.Clamp01(value);
        SetSoundLevels();
    }
}
