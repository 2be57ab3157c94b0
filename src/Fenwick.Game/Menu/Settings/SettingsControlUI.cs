/*
 * Shows the aiming, touch and key settings and forwards each change to QualityManager. Build
 * creates the rows once; UpdateUI then loads them from the saved settings whenever the tab is
 * enabled or a revert is announced. The key list refreshes itself through Show, and the HUD
 * editor's button opens another screen instead of changing a setting.
 */
namespace Fenwick.Game.Menu.Settings;

/// <summary>Aiming, the on-screen controls and the keys.</summary>
public sealed class SettingsControlUI : SettingsTab
{
    /// <summary>Any less, and the view would hardly turn.</summary>
    private const float LeastSensitivity = 0.05f;
    /// <summary>
    /// The stored acceleration that the slider shows as 1. Reading divides by it and writing
    /// multiplies by it, so both directions must use the same number.
    /// </summary>
    private const float FullAcceleration = 0.05f;

    private SliderUIItem _sensivity = null!,
        _acceleration = null!;
    private ToggleUIItem _aimAssist = null!,
        _autoFire = null!,
        _secondFireButton = null!,
        _dynamicJoystick = null!,
        _touchControls = null!,
        _vibration = null!;
    private KeyBindingList _keys = null!;

    public static SettingsControlUI Build() =>
        Ui.Build<SettingsControlUI>(tab =>
            Rows(
                tab._sensivity = SliderUIItem.Build("FW_Settings/Sensitivity", LeastSensitivity),
                tab._acceleration = SliderUIItem.Build("FW_Settings/AimAcceleration"),
                tab._aimAssist = ToggleUIItem.Build("FW_Settings/AimAssist"),
                tab._autoFire = ToggleUIItem.Build("FW_Settings/AutoFire"),
                tab._touchControls = ToggleUIItem.Build("FW_Settings/TouchControls"),
                tab._secondFireButton = ToggleUIItem.Build("FW_Settings/SecondFireButton"),
                tab._dynamicJoystick = ToggleUIItem.Build("FW_Settings/DynamicJoystick"),
                Ui.Setting("FW_Hud/EditorTitle", Ui.Button("FW_Hud/EditorOpen", OpenHudEditor, icon: Icons.Move)),
                tab._vibration = ToggleUIItem
                    .Build("FW_Settings/Vibration")
                    .Hidden(!DeviceServices.Haptics.IsSupported),
                tab._keys = KeyBindingList.Build()
            )
        );

    public override void UpdateUI()
    {
        _sensivity.Initialize(Saved.LookSensitivity, OnSensivityvalueChange);
        // The slider works in shares of FullAcceleration: a stored 0.02 shows as 0.02 / 0.05 =
        // 0.4, and a slider moved to 0.5 stores 0.5 × 0.05 = 0.025.
        _acceleration.Initialize(
            Saved.AimAcceleration / FullAcceleration,
            share => Quality.ChangeAimAcceleration(share * FullAcceleration)
        );
        _aimAssist.Initialize(Saved.AutoAimEnabled, OnAimAssistClick);
        _autoFire.Initialize(Saved.AutoFireEnabled, OnAutoFireClick);
        _touchControls.Initialize(Saved.ShowTouchControls, Quality.ChangeShowTouchControls);
        _secondFireButton.Initialize(Saved.UseSecondFireButton, OnSecondFireButtonClick);
        _dynamicJoystick.Initialize(Saved.UseDynamicPad, OnDynamicJoystickClick);
        // Runs on devices without haptics too: Build hides that row but still creates it, so the
        // field is set.
        _vibration.Initialize(Saved.HapticFeedbackEnable, OnVibrationClick);
        _keys.Show();
    }

    public void OnAutoFireClick(bool state) => Quality.ChangeAutoFireEnable(state);

    public void OnAimAssistClick(bool state) => Quality.ChangeAutoAimEnable(state);

    public void OnSecondFireButtonClick(bool state) => Quality.ChangeUseSecondFireButton(state);

    public void OnDynamicJoystickClick(bool state) => Quality.ChangeUseDynamicPad(state);

    public void OnVibrationClick(bool state) => Quality.ChangeHeapticFeedbackEnable(state);

    public void OnSensivityvalueChange(float value) => Quality.ChangeTouchSensitivity(value);

    private static void OpenHudEditor()
    {
        // An active options canvas opens the editor itself. With no canvas, or an inactive one,
        // the request goes to the window system.
        if (OptionsCanvas.Instance is { IsActive: true } options)
            options._OpenCustomHUD();
        else
            WindowSettings.Instance.OpenWindow(WindowTypes.CustomHudWindow);
    }
}
