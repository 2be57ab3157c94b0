/*
 * Sets the shooter's modifiers and fires its weapon from the Fire routine until TotalTime has
 * passed. Playback of the local player takes its moments from LocalPlayerShootTimes, while a bot
 * shoots on each pass of the loop. Recording the local player only empties the recorded data and
 * starts no routine.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>A bot fires every frame for its time; the local player fires at the recorded moments.</summary>
public sealed class RecorderMode_ShootSequenceBase : RecordMode_AbstractSequenceBase
{
    public bool UseCurve;
    public bool DisableDamage;
    public float DamageMultiplier = 1;

    /// <summary>The fire-rate modifier over the step's own time.</summary>
    public Curve FireCurve = new();
    public PlayerStats? _targetStats;
    public List<float> LocalPlayerShootTimes = [];
    /// <summary>
    /// Fire removes each moment it has used, so it works on this copy and the recorded list stays
    /// whole for the next playback.
    /// </summary>
    public List<float> LocalPlayerShootTimesCopy = [];
    public List<Vector3List> LocalPlayerShootRandomization = [];
    public List<Vector3> ShootStartPosition = [];
    public Curve LocalPlayerShootCurve = new();
    public int LocalPlayerShootIndex;

    public override SequenceTypes TypeOfSequence => SequenceTypes.Shoot;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        LocalPlayerShootIndex = 0;
        _targetStats = Actor;
        if (IsRecording && IsLocalPlayerSequence)
        {
            (LocalPlayerShootTimes, LocalPlayerShootRandomization, ShootStartPosition) = ([], [], []);
            LocalPlayerShootCurve = new();
            return;
        }
        if (IsLocalPlayerSequence)
            LocalPlayerShootTimesCopy = [.. LocalPlayerShootTimes];
        Run(Fire(_targetStats));
    }

    private IEnumerable<Wait> Fire(PlayerStats shooter)
    {
        var elapsed = 0f;
        if (DisableDamage)
            shooter.DamageModifier = 0;
        yield return Wait.Frame;
        while (elapsed < TotalTime)
        {
            if (!DisableDamage)
                shooter.DamageModifier = DamageMultiplier;
            elapsed += Clock.Delta;
            if (!IsLocalPlayerSequence)
            {
                if (UseCurve)
                    shooter.FireRateModifier = FireCurve.Evaluate(elapsed);
                shooter.Inventory.Shoot();
            }
            else
                while (IsDue(LocalPlayerShootTimesCopy))
                {
                    if (shooter.Inventory.EquippedWeapon?.WeaponData.IsConsumable == false)
                        shooter.Inventory.Shoot();
                    // Removed even when a consumable is in hand and nothing was fired, or the same
                    // moment would stay due and the inner loop would not end. Several moments due
                    // in one frame are all taken in that frame.
                    LocalPlayerShootTimesCopy.RemoveAt(0);
                }
            yield return Wait.Frame;
        }
        // Both go back to 1, whatever they were before the step.
        shooter.DamageModifier = 1;
        shooter.FireRateModifier = 1;
        CompleteSequence();
    }
}
