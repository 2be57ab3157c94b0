namespace Fenwick.Online.StandIns;

/// <summary>A vibration motor. A desktop has none.</summary>
public interface IHaptics
{
    bool IsSupported { get; }
    void Vibrate(float intensity, float sharpness, float seconds);
    void Stop();
}
