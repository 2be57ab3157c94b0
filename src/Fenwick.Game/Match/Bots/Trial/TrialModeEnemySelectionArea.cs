/*
 * Turns a collider into a zone that offers the opponent panel while the local player stands in it
 * during a trial. AddTo builds it, OnStart registers it with the trigger detector, and both
 * trigger callbacks go through Offer to TrialModeEnemySelectionCanvas, which also reads SpawnPoint
 * to place the bot.
 */
namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>The marked square in which the player is offered the choice of an opponent.</summary>
public sealed class TrialModeEnemySelectionArea : SingletonMonoBehaviour<TrialModeEnemySelectionArea>, ITriggerDetector
{
    private TriggerDetectorMono _triggerDetectorMono = null!;

    /// <summary>Where the chosen opponent stands.</summary>
    public Transform? SpawnPoint;

    /// <summary>
    /// A null spawnPoint is allowed: the canvas then falls back on the local player's transform.
    /// </summary>
    public static TrialModeEnemySelectionArea AddTo(Collider zone, Transform? spawnPoint)
    {
        zone.IsTrigger = true;
        zone.Object.Layer = Marrow_Library.Layers.Character;
        return zone.Object.Add<TrialModeEnemySelectionArea>(area =>
            (area._triggerDetectorMono, area.SpawnPoint) = (zone.Object.Add<TriggerDetectorMono>(), spawnPoint)
        );
    }

    public void OnTriggerDetection(TriggerMono volume) => Offer(volume, true);

    public void OnTriggerDetectionEnd(TriggerMono volume) => Offer(volume, false);

    protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: false);

    protected override void OnStart() => _triggerDetectorMono.Initialize(this, checkExistingTriggers: false);

    private static void Offer(TriggerMono volume, bool state)
    {
        // Bots and other players cross the zone without effect, as does a volume without stats.
        if (GameConfig.IsTrialGameMode && volume.AimAssistTarget?.Stats is { IsLocal: true })
            TrialModeEnemySelectionCanvas.Instance?.ChangeAvailableParent(state);
    }
}
