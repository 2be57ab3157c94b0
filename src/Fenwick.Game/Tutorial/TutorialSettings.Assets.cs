namespace Fenwick.Game.Tutorial;

// The new player's two tutorials: the course on the training map, and then a look at the arsenal from home. Three more
// start the first time the player opens the arsenal's soldiers, his party, and the league with its first reward waiting.
public sealed partial class TutorialSettings
{
    public const int CourseIndex = 0;
    public const int ArsenalIndex = 1;

    /// <summary>Not of the new player's sequence: the arsenal's soldiers start it the first time they show.</summary>
    public const int SoldierIndex = 2;

    /// <summary>Not of the new player's sequence: the party's window starts it for a party's leader.</summary>
    public const int PartyIndex = 3;

    /// <summary>Not of the new player's sequence: the league's window starts it while the first reward of its road waits.</summary>
    public const int LeagueIndex = 4;

    /// <summary>The arsenal's steps, by their index.</summary>
    public const int EntryStep = 0,
        RifleStep = 1,
        AttachmentStep = 2,
        DealsStep = 3;

    /// <summary>The soldiers' steps, by their index.</summary>
    public const int PowerStep = 0,
        SoldierCardsStep = 1,
        SoldierCardStep = 2;

    /// <summary>The pass's one step.</summary>
    public const int LeagueRewardStep = 0;

    /// <summary>The party's steps, by their index.</summary>
    public const int PartyCodeStep = 0,
        PartyKindStep = 1;

    /// <summary>The rifle that every new player has, whose card the arsenal's tutorial rings.</summary>
    public const byte StarterRifle = 9;

    /// <summary>The course's steps, by their index.</summary>
    public const int LookStep = 0,
        MoveStep = 1,
        ShootStep = 2,
        DoneStep = 3;

    private const float TurnNeeded = 25;
    private const float DoneSeconds = 2.5f;
    private const float SoldierSeconds = 4;

    // A step that points at something to press goes on by itself after a while, so that no player is held in a
    // tutorial, and so kept out of online play, for not pressing it.
    private const float PatienceSeconds = 10;
    private const float PartyCodeSeconds = 3;

    public static TutorialSettings CreateAsset()
    {
        TutorialDataScriptableObject[] ordered = [Course(), Arsenal()];
        return new()
        {
            RUN_TUTORIAL = true,
            _allTutorialArray = [.. ordered, Soldier(), Party(), League()],
            _orderedNewUserTutorialArray = ordered,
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

    /// <summary>Home's entry, the rifle's card, one of its attachments, and then the day's deals.</summary>
    private static TutorialDataScriptableObject Arsenal() =>
        Tutorial(
            ArsenalIndex,
            "Tutorial_Arsenal",
            finishOnStart: true,
            Pointing(
                "Arsenal",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Right,
                HighlightUITextPosition.Right,
                Reported()
            ),
            Pointing(
                "Rifle",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Right,
                HighlightUITextPosition.Right,
                Reported(),
                Patience()
            ),
            Pointing(
                "Attachment",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Right,
                HighlightUITextPosition.Right,
                Reported(),
                Patience()
            ),
            new TutorialStepScriptableObject
            {
                Name = "Deals",
                _tutorialActionArray =
                [
                    new TutorialActionOpenPopupScriptableObject
                    {
                        _popupDataHandlerArray = [PopupRenderViewMonoDailyOffer.OnceADay()],
                    },
                ],
            }
        );

    /// <summary>
    /// Rings the soldier's power, which his ability adds to, for a few seconds; then the switch to every soldier, and
    /// the card of the one the player has.
    /// </summary>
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
            },
            Pointing(
                "SoldierCards",
                HighlightUIController.OverlayShape.Circle,
                HighlightUIArrowPosition.Left,
                HighlightUITextPosition.Left,
                Patience()
            ),
            Pointing(
                "SoldierCard",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Right,
                HighlightUITextPosition.Right,
                new TutorialActionCompleteStepOnTap(),
                Patience()
            )
        );

    /// <summary>The party's code, which friends join by, and the choice of a private room.</summary>
    private static TutorialDataScriptableObject Party() =>
        Tutorial(
            PartyIndex,
            "Tutorial_Party",
            finishOnStart: true,
            Pointing(
                "PartyCode",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Top,
                HighlightUITextPosition.Top,
                new TutorialActionCompleteStepOnActionScriptableObject { _delay = PartyCodeSeconds }
            ),
            Pointing(
                "PartyKind",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Right,
                HighlightUITextPosition.Right,
                Patience()
            )
        );

    /// <summary>The first reward of the league's road, once the player has reached it, until he collects it.</summary>
    private static TutorialDataScriptableObject League()
    {
        var tutorial = Tutorial(
            LeagueIndex,
            "Tutorial_League",
            finishOnStart: true,
            Pointing(
                "LeagueReward",
                HighlightUIController.OverlayShape.RectRadius,
                HighlightUIArrowPosition.Right,
                HighlightUITextPosition.Right,
                Patience()
            )
        );
        tutorial._onboardChecks =
        [
            new OnBoardMilestoneCheck
            {
                Name = "league_reward_waits",
                _useLiveLeague = true,
                _state = MilestoneItemState.Finished,
                _condition = PlayerPrefsCheckTypes.BiggerEqual,
                _targetCount = 1,
            },
            new OnBoardMilestoneCheck
            {
                Name = "no_league_reward_taken",
                _useLiveLeague = true,
                _state = MilestoneItemState.Collected,
                _condition = PlayerPrefsCheckTypes.Equal,
                _targetCount = 0,
            },
        ];
        return tutorial;
    }

    /// <summary>A step that rings what its anchors stand on, with its words.</summary>
    private static TutorialStepScriptableObject Pointing(
        string name,
        HighlightUIController.OverlayShape shape,
        HighlightUIArrowPosition arrow,
        HighlightUITextPosition words,
        params AbstractTutorialActionScriptableObject[] actions
    ) =>
        new()
        {
            Name = name,
            _tutorialText = "FW_Tutorial/" + name,
            _showHighlight = true,
            _showTutorialText = true,
            _showAnimation = true,
            _overlayShape = shape,
            _highlightUIArrowPosition = arrow,
            _highlightUITextPosition = words,
            _tutorialActionArray = actions,
            _analyticsNameBegin = name + " begins",
            _analyticsNameEnd = name + " ends",
            _analyticsNameFirebaseBegin = $"tutorial_{name.ToLowerInvariant()}_begin",
            _analyticsNameFirebaseEnd = $"tutorial_{name.ToLowerInvariant()}_end",
        };

    private static TutorialActionCompleteStepAfterTime Patience() => new() { _delayAmount = PatienceSeconds };

    private static TutorialStepScriptableObject Lesson(
        string name,
        params AbstractTutorialActionScriptableObject[] actions
    ) =>
        new()
        {
            Name = name,
            _tutorialText = "FW_Tutorial/" + name,
            _tutorialActionArray = [.. actions, Reported()],
            _analyticsNameBegin = name + " begins",
            _analyticsNameEnd = name + " ends",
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
            _tutorialName = saveName,
            _tutorialSaveName = saveName,
            _analyticsName = saveName,
            _finishOnStart = finishOnStart,
            _stepArray = steps,
        };
    }
}
