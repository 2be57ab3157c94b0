/*
 * Keeps the player's settings in one live record, loads it once and writes changes back to
 * storage. Init takes the record, then a routine finishes the set-up a frame later. The Change
 * methods edit that record and save it, most of them through the private Change helper, so they
 * need Init or a revert to have run first.
 */
namespace Fenwick.Game.Startup.Quality;

public sealed partial class QualityManager
{
    private bool _isInitialized;
    private BRPlayerSettings _gameplaySettings = null!;

    /// <summary>
    /// Null until Init or RevertGamePlaySettings assigns it; unlike CurrentQuality, reading it does
    /// not call Init.
    /// </summary>
    public BRPlayerSettings GameplaySettings => _gameplaySettings;

    /// <summary>Once: takes the saved settings and applies them.</summary>
    public void Init()
    {
        if (_isInitialized)
            return;
        // Set before the work starts, so that a nested call, such as one through CurrentQuality,
        // returns at once.
        _isInitialized = true;
        _gameplaySettings = BRPlayerSettings.GetDefaultOrSavedSettings();
        Routine.Start(InitCoroutine(), owner: this);
    }

    public void RevertGamePlaySettings()
    {
        BRPlayerSettings.DeleteSaved();
        Prefs.Plain.DeleteKey(LevelKey);
        // A new record, read from keys that are no longer there.
        _gameplaySettings = BRPlayerSettings.Load();
        // Runs Init, which on its first call replaces the record just loaded, so the saved keys
        // must already be gone by now.
        SetAutoQuality(true);
        GameplaySettings.Save();
    }

    private IEnumerable<Wait> InitCoroutine()
    {
        // A missing language key means nothing has been stored yet, so the record is written out
        // once.
        if (!Prefs.Plain.HasKey(BRPlayerSettings.LanguageKey))
            GameplaySettings.Save();
        yield return Wait.For(InitGameplaySettings());
        ChangeMasterVolume(GameplaySettings.MasterVolume, save: false);
    }

    private IEnumerable<Wait> InitGameplaySettings()
    {
        yield return Wait.Frame;
        ChangeLanguage(GameplaySettings.Language);
        ApplyRotationSensivity();
    }

    public void ChangeLanguage(int index)
    {
        if (index == GameplaySettings.Language)
            return;
        GameplaySettings.Language = index;
        GameplaySettings.ApplyLanguage();
        GameplaySettings.Save();
    }

    public void ChangeMasterVolume(float volume, bool save)
    {
        // An ad keeps the game quiet while it plays.
        if (volume > 0 && AdSettings.Instance is { IsAdActive: true })
            return;
        GameplaySettings.MasterVolume = volume;
        if (save)
            GameplaySettings.Save();
    }

    public void ChangeFrameRate(int framesPerSecond)
    {
        GameplaySettings.TargetFrameRate = framesPerSecond;
        // While automatic quality is on, this overwrites the record's rate, so saving comes after
        // it: asking for 90 at Low stores 30.
        CheckSceneAndAssignFrameRate(framesPerSecond);
        GameplaySettings.Save();
    }

    public void ChangeHeapticFeedbackEnable(bool isOn)
    {
        Change(settings => settings.HapticFeedbackEnable = isOn);
        // Turning the setting off also ends a vibration that is already running.
        if (!isOn)
            VibrationSettings.Instance?.StopContinuousVibration();
    }

    public void ChangeTouchSensitivity(float value)
    {
        Change(settings => settings.LookSensitivity = value);
        ApplyRotationSensivity();
    }

    /// <summary>Saved at once, as every other setting is, so that leaving the screen cannot lose it.</summary>
    public void ChangeAimAcceleration(float value)
    {
        Change(settings => settings.AimAcceleration = value);
        ApplyRotationSensivity();
    }

    public void ChangeMenuMusicVolume(float volume) => Change(settings => settings.MusicVolume = volume);

    public void ChangeSFXVolume(float volume) => Change(settings => settings.SFXVolume = volume);

    public void ChangeUIVolume(float volume) => Change(settings => settings.UIVolume = volume);

    public void ChangeAimAssistAmount(float amount) => Change(settings => settings.AimAssist = amount);

    public void ChangeUseDynamicPad(bool isOn) => Change(settings => settings.UseDynamicPad = isOn);

    public void ChangeShowTouchControls(bool isOn) => Change(settings => settings.ShowTouchControls = isOn);

    public void ChangeUseSecondFireButton(bool isOn) => Change(settings => settings.UseSecondFireButton = isOn);

    public void ChangeAutoFireEnable(bool isOn) => Change(settings => settings.AutoFireEnabled = isOn);

    public void ChangeAutoAimEnable(bool isOn) => Change(settings => settings.AutoAimEnabled = isOn);

    public void ChangeDamagePopupEnable(bool isOn) => Change(settings => settings.DamagePopupEnabled = isOn);

    public void ChangeBloodEffectEnable(bool isOn) => Change(settings => settings.BloodEffectEnabled = isOn);

    /// <summary>
    /// Edits the live record in place and saves on each call, so a dragged slider saves at every
    /// step it reports.
    /// </summary>
    private void Change(Action<BRPlayerSettings> change)
    {
        change(GameplaySettings);
        GameplaySettings.Save();
    }
}
