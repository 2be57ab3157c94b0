/*
 * Supplies what differs by mode: RoundHudOf gives HudOf the canvases for the round, and
 * AddObjectives puts the mode's own objects on the map, the character selection of ArmsRace and
 * the control points.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>
    /// Modes without an arm of their own fall to the last one: TrialMap and TutorialMap, for
    /// example, get TDMRoundInfoCanvas.
    /// </summary>
    private static InGameCanvasBase[] RoundHudOf(GameModeData mode) =>
        mode.Id switch
        {
            GameModeIdConverting.Defuse =>
            [
                DefuseRoundInfoCanvas.Build(),
                BombMarkerCanvas.Build(),
                DefuseCanvas.Build(),
                DefuseBuyMenuCanvas.Build(),
                MoneyCanvas.Build(),
            ],
            GameModeIdConverting.ControlPoint => [ControlPointScoreInfoCanvas.Build()],
            GameModeIdConverting.ArmsRace => [ArmsRaceTopBarCanvas.Build(), GunProgressBarCanvas.Build()],
            _ => [TDMRoundInfoCanvas.Build()],
        };

    private void AddObjectives()
    {
        var mode = RunningMatch.Mode;
        if (mode.Id == GameModeIdConverting.ArmsRace)
            Template.Under(_root.Transform, ArmsRaceRandomCharacterSelectingMono.Build);
        // Control points depend on the mode having this state, not on its id, because the state
        // also holds their radius. Each marker's label must be a PointName, spelt with the same
        // case, or Enum.Parse throws.
        if (mode.GetState<GameModeTimedControlPointState>() is { } fight)
            Add<ControlPointInitializer>(points =>
                points.ControlPoints = [
                    .. _map.All(MarkerKind.ControlPoint)
                        .Select(marker =>
                            ControlPointMono.AddTo(
                                Place(marker),
                                Enum.Parse<PointName>(marker.Label),
                                fight.PointRadius
                            )
                        ),
                ]
            );
    }
}
