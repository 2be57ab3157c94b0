/*
 * Ties four volume sliders to the saved gameplay settings. Build fills the slider fields, and
 * UpdateUI, which the base class runs on each enable and after a revert, gives each slider its
 * saved value and a handler. A handler forwards the moved value to QualityManager and keeps
 * nothing in the tab.
 */
namespace Fenwick.Game.Menu.Settings;

/// <summary>The volumes.</summary>
public sealed class SettingsAudioUI : SettingsTab
{
    private SliderUIItem _masterVolume = null!,
        _musicVolume = null!,
        _sfxVolume = null!,
        _uiVolume = null!;

    public static SettingsAudioUI Build() =>
        Ui.Build<SettingsAudioUI>(tab =>
            Rows(
                tab._masterVolume = SliderUIItem.Build("FW_Settings/MasterVolume"),
                tab._musicVolume = SliderUIItem.Build("FW_Settings/MusicVolume"),
                tab._sfxVolume = SliderUIItem.Build("FW_Settings/EffectsVolume"),
                tab._uiVolume = SliderUIItem.Build("FW_Settings/InterfaceVolume")
            )
        );

    public override void UpdateUI()
    {
        _masterVolume.Initialize(Saved.MasterVolume, OnMasterVolumeValueChange);
        _musicVolume.Initialize(Saved.MusicVolume, OnMusicVolumeValueChange);
        _sfxVolume.Initialize(Saved.SFXVolume, OnSfxVolumeValueChange);
        _uiVolume.Initialize(Saved.UIVolume, OnUIVolumeValueChange);
    }

    /// <summary>
    /// Passes save explicitly, unlike the other three, which leave any such choice to the method
    /// they call.
    /// </summary>
    public void OnMasterVolumeValueChange(float value) => Quality.ChangeMasterVolume(value, save: true);

    public void OnMusicVolumeValueChange(float value) => Quality.ChangeMenuMusicVolume(value);

    public void OnSfxVolumeValueChange(float value) => Quality.ChangeSFXVolume(value);

    public void OnUIVolumeValueChange(float value) => Quality.ChangeUIVolume(value);
}
