using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private const string FireLesson = "FIRE";
    private const string MoveLesson = "MOVE";
    private const float LessonLineDrop = -330;

    /// <summary>
    /// The course's tutorial: a gate to walk through, dummies that stand up to be shot, the arrow that leads from one to
    /// the next, and the line that says what to do.
    /// </summary>
    private void AddLessons()
    {
        if (RunningMatch.Mode.Id != GameModeIdConverting.TutorialMap)
            return;
        int course = TutorialSettings.CourseIndex;
        var gate = _map.One(MarkerKind.Lesson, MoveLesson);
        var waypoint = AddVolume(gate, TriggerTypes.WayPoint);

        var shooting = new TutorialActionDummyTargetControlScriptableObject();
        var dummies = _map.All(MarkerKind.Dummy).Where(marker => marker.Label == FireLesson).ToArray();
        DummyTarget? middle = null;
        foreach (var marker in dummies)
        {
            // They lie until the step that is about them brings them up, stand for the side that the recruit is not on,
            // and stand still for a first shot.
            var dummy = DummyTarget.AddTo(
                Place(marker),
                dummy => (dummy._spawnAtStart, dummy._team, dummy.speed) = (false, PlayerTeam.BlueTeam, 0)
            );
            dummy.Object.Add<TutorialItemMono>(anchor =>
            {
                anchor._avaibleStepArray = [TutorialSettings.Step(course, TutorialSettings.ShootStep)];
                anchor._tutorialActionArray = [shooting];
            });
            middle ??= dummy;
        }

        TutorialStepScriptableObject[] everyStep =
        [
            .. new[]
            {
                TutorialSettings.LookStep,
                TutorialSettings.MoveStep,
                TutorialSettings.ShootStep,
                TutorialSettings.DoneStep,
            }.Select(step => TutorialSettings.Step(course, step)),
        ];
        Template.Under(_root.Transform, () => LessonLine(everyStep));
        Template.Of<Tutorial3DPointer>(
            pointer =>
            {
                pointer._pointer = AssetLibrary.Instantiate("tutorial/arrow", pointer.Transform);
                pointer._pointer.SetActive(false);
                pointer._cachedTransform = pointer.Transform;
                pointer._avaibleStepArray =
                [
                    TutorialSettings.Step(course, TutorialSettings.MoveStep),
                    TutorialSettings.Step(course, TutorialSettings.ShootStep),
                ];
                pointer._currentTargetGuideTransformArray = [null, waypoint.Transform, middle?.Transform, null];
            },
            _root.Transform
        );
    }

    /// <summary>The step's words, under the crosshair, while a step of the course is current.</summary>
    private static Canvas LessonLine(TutorialStepScriptableObject[] steps)
    {
        Label words = null!;
        var canvas = Ui.Screen(
            (int)CanvasTypes.Window,
            Ui.Plate(words = Ui.Heading()).At(Anchor.Centre, 0, LessonLineDrop).Named("Lesson")
        );
        var plate = words.Rect.Parent!;
        plate.Object.Add<TutorialItemMono>(anchor =>
        {
            anchor._avaibleStepArray = steps;
            anchor._tutorialActionArray =
            [
                new TutorialActionChangeActivationScriptableObject { _setToActiveInActionEnd = false },
            ];
        });
        words.Object.Add<TutorialItemMono>(anchor =>
        {
            anchor._avaibleStepArray = steps;
            anchor._tutorialActionArray = [new TutorialActionChangeTextScriptableObject()];
        });
        return canvas;
    }
}
