/*
 * Puts a lesson's fire and aim choices into the shared gameplay settings and, when the local
 * player holds a weapon, adjusts its ammunition. ActionEnd only reloads and switches slots; the
 * settings stay overridden until an EventTutorialChanged arrives while TutorialSettings.Finished
 * is true. PlayersOwn links the two halves: null means that nothing is waiting to be restored.
 */
namespace Fenwick.Game.Tutorial.Training;

/// <summary>
/// Sets the controls that a step teaches with: automatic fire and aim, endless or scarce ammunition, and the slot to
/// end on. The player's own fire and aim settings come back when the tutorial is over.
/// </summary>
public sealed class TutorialActionControlsOverrideScriptableObject : AbstractTutorialActionScriptableObject
{
    private const int ScarceClip = 3;
    private const int ScarceStock = 1000;

    public bool _autoFireActivation;
    public bool _aimAssistActivation;
    public bool _unlimitedWeapon;
    public bool _ammoDecrease;
    public bool _inspect;
    public bool _changeSlotOnEnd;
    public SlotTypes _slotOnEnd = SlotTypes.Primary;

    [RunTime]
    private (bool AutoFire, bool AutoAim)? PlayersOwn;

    [field: RunTime]
    private IDisposable? _untilTheEnd;

    private static PlayerStats? Local =>
        PlayerStatManager.IsLoaded ? PlayerStatManager.Instance.TryFind(RunningMatch.LocalPlayerId) : null;

    public override void Action(TutorialItemMono? anchor)
    {
        var settings = QualityManager.Instance.GameplaySettings;
        // Only the first run records the settings. If automatic fire was off and that run turned
        // it on, recording again would keep the lesson's value as the one to restore.
        if (PlayersOwn is null)
        {
            PlayersOwn = (settings.AutoFireEnabled, settings.AutoAimEnabled);
            _untilTheEnd = MessageBroker.Subscribe<EventTutorialChanged>(_ => RestoreOnceOver());
        }
        settings.AutoFireEnabled = _autoFireActivation;
        if (!GameConfig.NoobModeActive)
            settings.AutoAimEnabled = _aimAssistActivation;
        // With no local player or no weapon in hand the settings above still apply, and only the
        // ammunition part is left out.
        if (Local?.Inventory.EquippedWeapon is not { } weapon)
            return;
        weapon.AmmoData.ChangeUnlimited(_unlimitedWeapon);
        if (_ammoDecrease)
            Routine.Start(Scarce(), tag: RunningMatch.RoutineTag);
    }

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        if (Local is not { } player)
            return;
        if (player.Inventory.EquippedWeapon is not null && (_ammoDecrease || _inspect))
            player.Inventory.ReloadEquippedWeapon();
        if (!_changeSlotOnEnd)
            return;
        player.Inventory.EquipWeapon(_slotOnEnd);
        player.Inventory.LastEquippedSlotType = _slotOnEnd;
    }

    private static IEnumerable<Wait> Scarce()
    {
        // The weapon is looked up again after the frame, since it may have changed or gone by
        // then.
        yield return Wait.Frame;
        if (Local?.Inventory.EquippedWeapon is not { } weapon)
            yield break;
        weapon.AmmoData.ChangeAmmoSettings(ScarceClip, ScarceStock);
        ControllerCanvas.Instance?.UpdateWeaponPanel(weapon);
    }

    // A beginner whose dummies kept him waiting keeps the aim assist that they gave him.
    private void RestoreOnceOver()
    {
        // The event is also published as each step begins, so the flag decides whether it means
        // the end.
        if (!TutorialSettings.Finished || PlayersOwn is not { } own)
            return;
        var settings = QualityManager.Instance.GameplaySettings;
        settings.AutoFireEnabled = own.AutoFire;
        if (!GameConfig.NoobModeActive)
            settings.AutoAimEnabled = own.AutoAim;
        PlayersOwn = null;
        _untilTheEnd?.Dispose();
        _untilTheEnd = null;
    }
}
