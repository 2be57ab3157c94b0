using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
/// <summary>The panels of a mode with an objective; none for a race for kills.</summary>
private static InGameCanvasBase[] ObjectiveHudOf(GameModeData mode) => mode.Id switch
{
GameModeIdConverting.Defuse => [DefuseRoundInfoCanvas.Build(), BombMarkerCanvas.Build(), DefuseCanvas.Build(), DefuseBuyMenuCanvas.Build(), MoneyCanvas.Build()],
GameModeIdConverting.ControlPoint => [ControlPointScoreInfoCanvas.Build()],
GameModeIdConverting.ArmsRace => [ArmsRaceTopBarCanvas.Build(), GunProgressBarCanvas.Build()],
_ => [],
};

private void AddObjectives()
{
var mode = RunningMatch.Mode;
if (mode.Id == GameModeIdConverting.ArmsRace) Template.Under(_root.Transform, ArmsRaceRandomCharacterSelectingMono.Build);
if (mode.GetState<GameModeTimedControlPointState>() is { } fight)
Add<ControlPointInitializer>(points => points.ControlPoints = [.. _map.All(MarkerKind.ControlPoint).Select(marker => ControlPointMono.AddTo(Place(marker), Enum.Parse<PointName>(marker.Label), fight.PointRadius))]);
}
}
