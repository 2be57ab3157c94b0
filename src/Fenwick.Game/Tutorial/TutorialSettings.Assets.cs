namespace Fenwick.Game.Tutorial;

// The new player's two tutorials: the course on the training map, and then one look at the arsenal from home.
public sealed partial class TutorialSettings
{
    public const int CourseIndex = 0;
    public const int ArsenalIndex = 1;

    /// <summary>Not of the new player's sequence: the arsenal's soldiers start it the first time they show.</summary>
    public const int SoldierIndex = 2;

    /// <summary>The course's steps, by their index.</summary>
    public const int LookStep = 0,
        MoveStep = 1,
        ShootStep = 2,
        DoneStep = 3;

    private const float TurnNeeded = 25;
    private const float DoneSeconds = 2.5f;
    private const float SoldierSeconds = 4;

    public static TutorialSettings CreateAsset()
    {
        TutorialDataScriptableObject[] ordered = [Course(), Arsenal()];
        return new()
        {
            RUN_TUTORIAL = true,
            AllTutorialArray = [.. ordered, Soldier()],
            OrderedNewUserTutorialArray = ordered,
        };
    }

    /// <summary>A step of one of the tutorials, as the places that point at it name it.</summary>
    public static TutorialStepScriptableObject Step(int tutorial, int step) =>
        new() { TutorialIndex = tutorial, StepIndex = step };

    private static TutorialDataScriptableObject Course()
    {
        var practice = new TutorialActionControlsOverrideScriptableObject { _unlimitedWeapon = true };
        return Tutorial(
            CourseIndex,
            "Tutorial_Course",
            finishOnStart: false,
            Lesson(
                "Look",
                practice,
                new TutorialActionPlayerJoystickBehaviorScriptableObject
                {
                    _playerJoystickBehavior = PlayerJoystickBehavior.RotationJoystick,
                    _targetJoystickDelta = TurnNeeded,
                }
            ),
            Lesson("Move", new TutorialActionCompleteStepOnTriggerEnterScriptableObject()),
            Lesson(
                "Shoot",
                new TutorialActionControlsOverrideScriptableObject { _unlimitedWeapon = true, _changeSlotOnEnd = true }
            ),
            Lesson(
                "Done",
                new TutorialActionCompleteStepAfterTime { _delayAmount = DoneSeconds },
                new TutorialActionWindowHandlingScriptableObject()
            )
        );
    }

    private static TutorialDataScriptableObject Arsenal() =>
        Tutorial(
            ArsenalIndex,
            "Tutorial_Arsenal",
            finishOnStart: true,
            new TutorialStepScriptableObject
            {
                Name = "Arsenal",
                _tutorialText = "FW_Tutorial/Arsenal",
                _showHighlight = true,
                _showTutorialText = true,
                _showAnimation = true,
                _overlayShape = HighlightUIController.OverlayShape.RectRadius,
                _highlightUIArrowPosition = HighlightUIArrowPosition.Right,
                _highlightUITextPosition = HighlightUITextPosition.Right,
                _tutorialActionArray = [Reported()],
                _analyticsNameFirebaseBegin = "tutorial_arsenal_begin",
                _analyticsNameFirebaseEnd = "tutorial_arsenal_end",
            }
        );

    /// <summary>Rings the soldier's power, which his ability adds to, for a few seconds.</summary>
    private static TutorialDataScriptableObject Soldier() =>
        Tutorial(
            SoldierIndex,
            "Tutorial_Soldier",
            finishOnStart: true,
            new TutorialStepScriptableObject
            {
                Name = "Soldier",
                _tutorialText = "FW_Tutorial/Soldier",
                _showHighlight = true,
                _showTutorialText = true,
                _overlayShape = HighlightUIController.OverlayShape.RectSmall,
                _highlightUIArrowPosition = HighlightUIArrowPosition.Bottom,
                _highlightUITextPosition = HighlightUITextPosition.Bottom,
                _tutorialActionArray = [new TutorialActionCompleteStepAfterTime { _delayAmount = SoldierSeconds }],
            }
        );

    private static TutorialStepScriptableObject Lesson(
        string name,
        params AbstractTutorialActionScriptableObject[] actions
    ) =>
        new()
        {
            Name = name,
            _tutorialText = "FW_Tutorial/" + name,
            _tutorialActionArray = [.. actions, Reported()],
            _analyticsNameFirebaseBegin = $"tutorial_{name.ToLowerInvariant()}_begin",
            _analyticsNameFirebaseEnd = $"tutorial_{name.ToLowerInvariant()}_end",
        };

    private static TutorialActionSendAnalyticEventScriptableObject Reported() =>
        new() { _sendOnAction = true, _sendOnActionEnd = true };

    /// <summary>Numbers the steps by their places, which is how the game finds them.</summary>
    private static TutorialDataScriptableObject Tutorial(
        int index,
        string saveName,
        bool finishOnStart,
        params TutorialStepScriptableObject[] steps
    )
    {
        foreach (var (place, step) in steps.Index())
            (step.TutorialIndex, step.StepIndex) = (index, place);
        return new()
        {
            Name = saveName,
            TutorialIndex = index,
            TutorialName = saveName,
            TutorialSaveName = saveName,
            FinishOnStart = finishOnStart,
            StepArray = steps,
        };
    }
}
