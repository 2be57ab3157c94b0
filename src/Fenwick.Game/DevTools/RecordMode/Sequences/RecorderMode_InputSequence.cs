/*
 * Plays timed presses back on the local player, or makes room for new ones. When recording,
 * StartSequence only empties the lists, which are then filled by calls such as AddReload;
 * otherwise InitRecording copies them and the Press routine fires whatever has come due on the
 * recorder's clock each frame. The step does not report completion, so its track ends with it.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>The local player's presses at their recorded moments: reloads, aiming, inspections, throws and medkits.</summary>
public sealed class RecorderMode_InputSequence : RecordMode_AbstractSequenceBase
{
    /// <summary>What an input was, for the authoring tools.</summary>
    public enum InputSequenceType
    {
        Reload = 0,
        Inspect = 1,
        ThrowGrenade = 2,
        ThrowTactical = 3,
        UseMedkit = 4,
        Zoom = 5,
        Crouch = 6,
        SlotChange = 7,
        PlantBomb = 8,
    }

    /// <summary>
    /// Times are on the recorder's clock and must ascend, because IsDue tests the front entry
    /// alone: with 5 before 2, both presses would wait until 5.
    /// </summary>
    public List<float> LocalPlayerReloadTimes = [];
    public List<float> LocalPlayerInspectTimes = [];
    public List<float> LocalPlayerThrowGrenadeTimes = [];
    public List<float> LocalPlayerThrowAbilityTimes = [];
    public List<float> LocalPlayerThrowTacticalTimes = [];
    public List<float> LocalPlayerUseMedkitTimes = [];
    public List<float> LocalPlayerZoomTimes = [];
    public List<float> LocalPlayerCrouchTimes = [];
    /// <summary>
    /// Working copies that playback consumes from the front, so the recorded lists can be played
    /// again.
    /// </summary>
    public List<float> LocalPlayerReloadTimesCopy = [];
    public List<float> LocalPlayerInspectTimesCopy = [];
    public List<float> LocalPlayerThrowGrenadeTimesCopy = [];
    public List<float> LocalPlayerThrowAbilityTimesCopy = [];
    public List<float> LocalPlayerThrowTacticalTimesCopy = [];
    public List<float> LocalPlayerUseMedkitTimesCopy = [];
    public List<float> LocalPlayerZoomTimesCopy = [];

    public override SequenceTypes TypeOfSequence => SequenceTypes.Input;

    /// <summary>
    /// Appends without sorting, so calls have to come in time order.
    /// </summary>
    public void AddReload(float time) => LocalPlayerReloadTimes.Add(time);

    public void AddInspect(float time) => LocalPlayerInspectTimes.Add(time);

    public void EmptyInputLists()
    {
        (LocalPlayerThrowAbilityTimes, LocalPlayerThrowAbilityTimesCopy) = ([], []);
        (LocalPlayerReloadTimes, LocalPlayerReloadTimesCopy) = ([], []);
        LocalPlayerInspectTimes = [];
        (LocalPlayerThrowGrenadeTimes, LocalPlayerThrowGrenadeTimesCopy) = ([], []);
        LocalPlayerThrowTacticalTimes = [];
        LocalPlayerUseMedkitTimes = [];
        (LocalPlayerZoomTimes, LocalPlayerZoomTimesCopy) = ([], []);
        LocalPlayerCrouchTimes = [];
    }

    /// <summary>
    /// Prepares playback, whatever its name suggests, and has to run before Press, which reads only
    /// the copies.
    /// </summary>
    public void InitRecording()
    {
        LocalPlayerReloadTimesCopy = [.. LocalPlayerReloadTimes];
        LocalPlayerInspectTimesCopy = [.. LocalPlayerInspectTimes];
        LocalPlayerThrowGrenadeTimesCopy = [.. LocalPlayerThrowGrenadeTimes];
        LocalPlayerThrowTacticalTimesCopy = [.. LocalPlayerThrowTacticalTimes];
        LocalPlayerUseMedkitTimesCopy = [.. LocalPlayerUseMedkitTimes];
        LocalPlayerZoomTimesCopy = [.. LocalPlayerZoomTimes];
        LocalPlayerThrowAbilityTimesCopy = [.. LocalPlayerThrowAbilityTimes];
    }

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        if (IsRecording)
        {
            EmptyInputLists();
            return;
        }
        InitRecording();
        // The late segment puts the presses after the routines of the other steps, which run in
        // the update segment.
        Run(Press(), Segment.Late);
    }

    private IEnumerable<Wait> Press()
    {
        // Entries still waiting when the time runs out are not pressed: with a TotalTime of 1, a
        // press due 1.5 seconds after the start is left out.
        for (var elapsed = 0f; elapsed < TotalTime; )
        {
            elapsed += Clock.Delta;
            if (IsLocalPlayerSequence)
                PressWhatIsDue(PlayerStatManager.Instance.LocalPlayerStats);
            yield return Wait.Frame;
        }
    }

    private void PressWhatIsDue(PlayerStats player)
    {
        // Each kind loops so that a long frame loses no press: with 1.00 and 1.02 queued and the
        // clock at 1.05, both fire now, in order.
        for (; IsDue(LocalPlayerReloadTimesCopy); LocalPlayerReloadTimesCopy.RemoveAt(0))
            player.Inventory.Reload();
        for (; IsDue(LocalPlayerZoomTimesCopy); LocalPlayerZoomTimesCopy.RemoveAt(0))
        {
            // One entry flips the state, so raising and lowering the sights takes two; a pair due
            // in the same frame ends where it began, though both events are sent.
            player.IsAiming = !player.IsAiming;
            EventManager.Send(EventLocalPlayerAimChange.Create(player.IsAiming));
        }
        for (; IsDue(LocalPlayerInspectTimesCopy); LocalPlayerInspectTimesCopy.RemoveAt(0))
            player.Inventory.Inspect();
        for (; IsDue(LocalPlayerThrowAbilityTimesCopy); LocalPlayerThrowAbilityTimesCopy.RemoveAt(0))
            Toggle(player, SlotTypes.ActiveAbilityCharacterSlot);
        for (; IsDue(LocalPlayerThrowGrenadeTimesCopy); LocalPlayerThrowGrenadeTimesCopy.RemoveAt(0))
            Toggle(player, SlotTypes.ConsumableGrenadeSlot);
        for (; IsDue(LocalPlayerThrowTacticalTimesCopy); LocalPlayerThrowTacticalTimesCopy.RemoveAt(0))
            Toggle(player, SlotTypes.ConsumableTacticalGrenadeSlot);
        // Unlike the throws, a medkit takes a single entry: it is pressed without regard to what
        // is in hand, and no release is sent.
        for (; IsDue(LocalPlayerUseMedkitTimesCopy); LocalPlayerUseMedkitTimesCopy.RemoveAt(0))
            Button(SlotTypes.ConsumableMedkitSlot)?.EDITOR_GET_KEY_DOWN();
    }

    /// <summary>The first press takes the item in hand; the next, once it is there, lets it go.</summary>
    private static void Toggle(PlayerStats player, SlotTypes slot)
    {
        // Without a button nothing happens, and the caller still removes the entry, so the press
        // is not retried.
        if (Button(slot) is not { } button)
            return;
        if (player.Inventory.EquippedWeapon?.WeaponData.SlotType == slot)
            button.EDITOR_GET_KEY_UP();
        else
            button.EDITOR_GET_KEY_DOWN();
    }

    /// <summary>
    /// Null while no slot is registered, in which case the lookup is not attempted.
    /// </summary>
    private static ControllerCanvasConsumableSlot? Button(SlotTypes slot) =>
        ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList.Count == 0
            ? null
            : ControllerCanvasConsumableSlot.EDITOR_GET_CONTROLLER_CANVAS_CONSUMABLE_SLOT(slot);
}
