/*
 * Looks a moment up in the current table, turns the entry into intensity, sharpness and seconds,
 * and passes them to the device. Single vibrations go through Play and steady ones through
 * VibrateContinuously, and both must win TakeTurn, which checks the player's switch and the shared
 * pause. The current table is the default one after initialisation, unless LoadRemoteValues has
 * put a remote one in its place.
 */
namespace Fenwick.Game.Presentation.Audio;

/// <summary>Turns moments of the game into haptic feedback, at most one at a time and only while the player wants it.</summary>
public sealed partial class VibrationSettings : AbstractScriptableManager<VibrationSettings>
{
    /// <summary>
    /// Marks in the preferences that the table's default has been applied. Another text here would
    /// apply it again, over the player's own choice.
    /// </summary>
    private const string DefaultAppliedKey = "v0.25_HapticFeedbackOverridenOnce";
    private const float EmphasisSeconds = 0.04f;

    /// <summary>Intensity, sharpness and seconds, by <see cref="HapticPreset"/>.</summary>
    private static readonly Vector3[] Presets =
    [
        new(0.3f, 0.6f, 0.02f),
        new(0.6f, 0.5f, 0.2f),
        new(0.7f, 0.5f, 0.25f),
        new(0.9f, 0.6f, 0.4f),
        new(0.3f, 0.4f, 0.04f),
        new(0.6f, 0.5f, 0.08f),
        new(1, 0.5f, 0.16f),
        new(0.8f, 1, 0.04f),
        new(0.4f, 0, 0.16f),
    ];

    private VibrationDataContainer _defaultVibrationDataContainer = new();
    private VibrationDataContainer _currentVibrationDataContainer = new();
    private bool _isRemoteValuesLoaded;
    /// <summary>
    /// Starts below zero so that a vibration at clock time 0 passes: 0 - (-1) is 1, well over the
    /// pause.
    /// </summary>
    private float _lastTimeCheck = -1;

    /// <summary>The player's switch.</summary>
    public bool HapticFeedbackEnable
    {
        // The quality settings win while their manager exists. The field serves until then and
        // starts as true.
        get => QualityManager.Instance?.GameplaySettings.HapticFeedbackEnable ?? field;
        set
        {
            field = value;
            QualityManager.Instance?.ChangeHeapticFeedbackEnable(value);
        }
    } = true;
    public float VibrationTimeCheckDuration =>
        (
            _isRemoteValuesLoaded ? _currentVibrationDataContainer : _defaultVibrationDataContainer
        ).VibrationTimeCheckDuration;
    public bool IsVibrationOnByDefault =>
        (
            _isRemoteValuesLoaded ? _currentVibrationDataContainer : _defaultVibrationDataContainer
        ).IsVibrationOnByDefault;

    public void Vibrate(string key) =>
        Play(_currentVibrationDataContainer.SingleVibrationDataDictionary.GetValueOrDefault(key));

    public void Vibrate(VibratingButtonType button) =>
        Play(_currentVibrationDataContainer.VibratingButtonDataDictionary.GetValueOrDefault(button));

    /// <summary>A preset pattern, under the same switch and the same pause between two as every other vibration.</summary>
    public void Vibrate(HapticPreset preset) => Play(new SingleVibrationData((int)preset));

    public void Vibrate(VibratingChestOpenType step) =>
        Play(_currentVibrationDataContainer.VibratingChestDataDictionary.GetValueOrDefault(step));

    public void VibrateContinuously(string key, float duration)
    {
        if (
            _currentVibrationDataContainer.ContinuousVibrationDataDictionary.GetValueOrDefault(key)
                is { Enabled: true } entry
            && TakeTurn()
        )
            DeviceServices.Haptics.Vibrate(entry.Intensity, entry.Sharpness, duration);
    }

    /// <summary>
    /// Does not reset the pause, which counts from the start of the last vibration.
    /// </summary>
    public void StopContinuousVibration() => DeviceServices.Haptics.Stop();

    /// <summary>Replaces the whole table. Its default decides the player's switch once for each installation.</summary>
    public void LoadRemoteValues(VibrationDataContainer table)
    {
        (_currentVibrationDataContainer, _isRemoteValuesLoaded) = (table, true);
        if (Prefs.Plain.GetInt(DefaultAppliedKey) == 1)
            return;
        // The setter also passes the value to the quality settings, so the mark below is written
        // after the switch has been set.
        HapticFeedbackEnable = table.IsVibrationOnByDefault;
        Prefs.Plain.SetInt(DefaultAppliedKey, 1);
    }

    protected override void OnInitilaztionComplete()
    {
        // A remote table may arrive before initialisation and must not be overwritten.
        if (!_isRemoteValuesLoaded)
            _currentVibrationDataContainer = _defaultVibrationDataContainer;
        MessageBroker
            .Subscribe<EventTutorialChanged>(_ => Vibrate(VibrationKey.TutorialStepComplete))
            .AddTo(Compositedisposable);
    }

    private void Play(SingleVibrationData? entry)
    {
        // The turn is asked for last, because asking uses it up. An unknown key or a None entry
        // must not silence the next vibration.
        if (entry is null or { VibrationType: (int)HapticPreset.None } || !TakeTurn())
            return;
        // A number outside 0 to 8 gives a zero vector instead of an exception.
        var pulse = entry.IsNotUsingPresetVibration
            ? new(entry.Intensity, entry.Sharpness, EmphasisSeconds)
            : Presets.ElementAtOrDefault(entry.VibrationType);
        DeviceServices.Haptics.Vibrate(pulse.X, pulse.Y, pulse.Z);
    }

    /// <summary>
    /// Taking a turn starts the pause, while a refusal leaves it alone. With a pause of 0.08, a
    /// turn at 1.00 refuses 1.05 and allows 1.10.
    /// </summary>
    private bool TakeTurn()
    {
        if (!HapticFeedbackEnable || Clock.Time - _lastTimeCheck < VibrationTimeCheckDuration)
            return false;
        _lastTimeCheck = Clock.Time;
        return true;
    }
}
