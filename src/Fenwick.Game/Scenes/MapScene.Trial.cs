/*
 * Sets up the trial map: the area and canvas for selecting an enemy, a spawn helper on each dummy
 * marker, and two more in the yard, one that moves and one that fires. Other modes leave AddTrial
 * at once, before its markers are looked up.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private const int TrialRifle = 9,
        TrialPistol = 19;
    private const float SentrySecondsPerShot = 0.8f;

    /// <summary>A target in every lane; in the yard, the chosen opponent in front, a runner behind him and a sentry in the hall.</summary>
    private void AddTrial()
    {
        if (!GameConfig.IsTrialGameMode)
            return;
        var items = InventorySettings.Instance;
        // The labels are keys, so two yard markers with the same label throw here, and a missing
        // "chosen", "runner", "turn" or "sentry" throws where it is looked up.
        var yard = _map.All(MarkerKind.TrialEnemy).ToDictionary(marker => marker.Label);
        var square = _map.One(MarkerKind.TrialSelection);
        // The box's centre is relative to the placed object, so the marker's position is taken
        // off: a centre at height 3 on a marker at height 2 gives 1.
        TrialModeEnemySelectionArea.AddTo(
            Place(square)
                .Add<BoxCollider>(box => (box.Size, box.Center) = (square.Size, square.Centre - square.Position)),
            Place(yard["chosen"]).Transform
        );
        TrialModeEnemySelectionCanvas.Build(items.GetWeapon(TrialRifle));

        foreach (var marker in _map.All(MarkerKind.Dummy))
            Place(marker).Add<AISpawnHelper>();
        // The "turn" marker only lends its position as a movement point; nothing is placed on it.
        Place(yard["runner"])
            .Add<AISpawnHelper>(runner =>
            {
                runner.CalculcateAIBasedOnElo = runner.MovementEnabled = true;
                runner.AIMovementVectors.Add(yard["turn"].Position);
            });
        Place(yard["sentry"])
            .Add<AISpawnHelper>(sentry =>
            {
                (sentry.FireEnabled, sentry.FiringDelay) = (true, SentrySecondsPerShot);
                sentry.SetDesignedLoadout(items.GetWeapon(TrialPistol));
            });
    }
}
