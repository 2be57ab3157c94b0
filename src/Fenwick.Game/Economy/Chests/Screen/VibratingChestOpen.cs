namespace Fenwick.Game.Economy.Chests.Screen;

/// <summary>Shakes the device as the chest's animation kicks the lid and bursts it open, for the chest on show only.</summary>
public sealed class VibratingChestOpen : Component
{
    public ChestTypes _chestType;

    public void Kick() => Vibrate(VibratingChestOpenType.Kick);

    public void Reveal() => Vibrate(VibratingChestOpenType.Reveal);

    private void Vibrate(VibratingChestOpenType step)
    {
        if (ChestControllerSettings.Instance.CurrentChestType == _chestType)
            VibrationSettings.Instance.Vibrate(step);
    }
}
