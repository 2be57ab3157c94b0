/*
 * Keeps the tutorials' progress in memory and moves one current tutorial through its steps.
 * InitializeTutorial loads what is finished from the account and the device, then skips the new
 * player's sequence or starts its first unfinished tutorial. CompleteCurrentStep ends a step and
 * begins the next; after the last one it either looks for another tutorial in the sequence or
 * calls End. EventTutorialChanged is published without arguments, so listeners read the state from
 * here.
 */
using PlayerPrefs = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Tutorial;

/// <summary>Knows every tutorial, decides at start-up whether a new player's sequence runs, and moves through its steps.</summary>
public sealed partial class TutorialSettings : AbstractScriptableManager<TutorialSettings>
{
    public const float TUTORIAL_SYSTEM_CHANGED_VERSION = 0;
    public const float NOOBS_AIM_ASSIST_ACTIVATION_IN_SECONDS = 5;
    private const string Saved = "1";

    /// <summary>When off, every tutorial counts as played.</summary>
    public bool RUN_TUTORIAL;

    /// <summary>The new player's sequence is done, and no tutorial is running.</summary>
    [RunTime]
    public bool IsTutorialsFinished;

    /// <summary>Every tutorial, each at its <see cref="TutorialDataScriptableObject.TutorialIndex"/>.</summary>
    public TutorialDataScriptableObject[] _allTutorialArray = [];

    /// <summary>The new player's tutorials, in the order he plays them.</summary>
    public TutorialDataScriptableObject[] _orderedNewUserTutorialArray = [];

    [RunTime]
    private bool _orderedTutorial;

    [RunTime]
    public TutorialDataScriptableObject? CurrentTutorial;

    /// <summary>
    /// Equals the step count once the last step is done; CurrentTutorialStep then gives null
    /// instead of throwing.
    /// </summary>
    [RunTime]
    private int _currentTutorialStepIndex;

    /// <summary>As <see cref="IsTutorialsFinished"/>, and true where there is no manager.</summary>
    public static bool Finished => !IsLoaded || Instance.IsTutorialsFinished;
    public string TutorialCompletedToken { get; init; } = "c8wr1v";
    public TutorialDataScriptableObject[] OrderedNewUserTutorialArray => _orderedNewUserTutorialArray;
    public TutorialStepScriptableObject? CurrentTutorialStep =>
        CurrentTutorial?.StepArray.ElementAtOrDefault(_currentTutorialStepIndex);

    public static void SendAnalytics(string eventName)
    {
        if (DebugSettings.LogsActive)
            Log.Info("Send analytics : " + eventName);
        AnalyticsSettings.LogEvent(eventName);
    }

    public static void SendTutorialChangedEvent() => MessageBroker.Publish(new EventTutorialChanged());

    /// <summary>Needs the player's data.</summary>
    public void InitializeTutorial()
    {
        var data = PlayfabLocalLayer.Instance.PlayerCustomData;
        foreach (var tutorial in _allTutorialArray)
        {
            // Either copy of the key is enough. Only the tutorial is marked, not its steps, which
            // GetCurrentStepState makes up for.
            if (data.ContainsKey(tutorial.TutorialSaveName) || Prefs.Plain.HasKey(tutorial.TutorialSaveName))
                tutorial.SavedCurrentStepState = TutorialState.Finished;
            else
                tutorial.Rewind(TutorialState.Unfinished);
        }

        // An account that was not made on this device is no new player's.
        if (
            Prefs.Plain.GetFloat(PlayerPrefs.UserCreatedVersion) <= TUTORIAL_SYSTEM_CHANGED_VERSION
            || data.ContainsKey(nameof(IsTutorialsFinished))
        )
            Skip(OrderedNewUserTutorialArray);

        // A campaign skips the sequence even when RUN_TUTORIAL is on, and unlike the other skips
        // it also writes the tutorials' keys to the account, which the loop above reads at
        // start-up.
        if (RemoteConfigSettings.Instance.CurrentCampaing != null)
        {
            Skip(OrderedNewUserTutorialArray);
            foreach (var tutorial in OrderedNewUserTutorialArray)
                SaveToAccount(tutorial.TutorialSaveName);
        }
        else if (!RUN_TUTORIAL)
            Skip(_allTutorialArray);
        else if (!IsTutorialsFinished)
            StartOrContinueOrderedTutorial();

        NetworkChatHandler.Instance.AdjustChatClientLogics();
        CalculateSessions();
    }

    public void StartOrContinueOrderedTutorial()
    {
        // Gives -1 when none is left. With the first finished and the second not, it gives 1, so
        // the sequence resumes there and tutorial_begin is not sent.
        var index = Array.FindIndex(
            OrderedNewUserTutorialArray,
            tutorial => GetCurrentTutorialState(tutorial) == TutorialState.Unfinished
        );
        _orderedTutorial = index >= 0;
        if (_orderedTutorial)
        {
            if (index == 0)
                SendAnalytics("tutorial_begin");
            IsTutorialsFinished = false;
            StartTutorial(OrderedNewUserTutorialArray[index]);
            return;
        }

        HighlightUIController.Dismiss();
        IsTutorialsFinished = true;
        // This key makes a later InitializeTutorial skip the sequence, so the completion events
        // below are not sent at every launch.
        SaveToAccount(nameof(IsTutorialsFinished));
        _orderedTutorial = false;
        SendTutorialChangedEvent();
        DeviceServices.Analytics.Track("social", "tutorial_completed");
        DeviceServices.Analytics.Track(
            "attribution",
            TutorialCompletedToken,
            new Dictionary<string, object?> { ["userId"] = PlayfabDataManager.LocalPlayerPlayfabID }
        );
        SendAnalytics("TutorialCompleted");
    }

    /// <summary>Does nothing while another is running.</summary>
    public void StartTutorial(TutorialDataScriptableObject tutorial)
    {
        if (CurrentTutorial != null && GetCurrentTutorialState(CurrentTutorial) == TutorialState.Active)
            return;
        CurrentTutorial = tutorial;
        tutorial.Rewind(TutorialState.Active);
        // Saved before any step runs, so a tutorial that is interrupted still counts as seen at
        // the next launch.
        if (tutorial.FinishOnStart)
            Save(tutorial);
        _currentTutorialStepIndex = 0;
        BeginStep();
        // Those told of the start still see the game as it stood; a tutorial off the new player's road counts too.
        IsTutorialsFinished = false;
    }

    public void CompleteCurrentStep()
    {
        if (CurrentTutorial is not { } tutorial || CurrentTutorialStep is not { } step)
            return;
        if (DebugSettings.LogsActive)
            Log.Info("Complete step : " + step.Name);
        step.SavedCurrentStepState = TutorialState.Finished;
        step.StopAction();
        // With four steps, finishing index 2 gives 3 and begins the last; finishing index 3 gives
        // 4 and falls through to the end.
        if (++_currentTutorialStepIndex < tutorial.StepArray.Length)
        {
            BeginStep();
            return;
        }

        tutorial.SavedCurrentStepState = TutorialState.Finished;
        if (!tutorial.FinishOnStart)
            Save(tutorial);
        CurrentTutorial = null;
        if (_orderedTutorial)
            StartOrContinueOrderedTutorial();
        else
            End();
    }

    /// <summary>
    /// Looked up by index, not by the object passed in. An index outside the table, such as the
    /// default -1, reads as finished.
    /// </summary>
    public TutorialState GetCurrentTutorialState(TutorialDataScriptableObject tutorial) =>
        _allTutorialArray.ElementAtOrDefault(tutorial.TutorialIndex)?.SavedCurrentStepState ?? TutorialState.Finished;

    /// <summary>
    /// The step passed in may carry only its two indices, so the state comes from the table's own
    /// step. A finished tutorial makes its steps read as finished, whatever they hold.
    /// </summary>
    public TutorialState GetCurrentStepState(TutorialStepScriptableObject step) =>
        _allTutorialArray.ElementAtOrDefault(step.TutorialIndex)
            is { SavedCurrentStepState: not TutorialState.Finished } tutorial
        && tutorial.StepArray.ElementAtOrDefault(step.StepIndex) is { } known
            ? known.SavedCurrentStepState
            : TutorialState.Finished;

    /// <summary>Counts this launch among those since the tutorial, and among today's.</summary>
    public void CalculateSessions()
    {
        if (!IsTutorialsFinished)
            return;
        var (prefs, today) = (Prefs.Plain, Clock.Now.DayOfYear);
        prefs.SetInt(PlayerPrefs.SessionCountAfterTutorial, prefs.GetInt(PlayerPrefs.SessionCountAfterTutorial) + 1);
        // A second launch on day 200 finds 1 and stores 2; the first on day 201 starts from 0 and
        // stores 1. The stored day has to be read here before it is overwritten below.
        var earlier =
            prefs.GetInt(PlayerPrefs.SessionCountCalculatedDayOfYear) == today
                ? prefs.GetInt(PlayerPrefs.SessionCountForToday)
                : 0;
        prefs.SetInt(PlayerPrefs.SessionCountCalculatedDayOfYear, today);
        prefs.SetInt(PlayerPrefs.SessionCountForToday, earlier + 1);
    }

    private static void SaveToAccount(string key) => PlayfabLocalLayer.Instance.UpdatePlayerCustomData(key, Saved);

    private static void Save(TutorialDataScriptableObject tutorial)
    {
        Prefs.Plain.SetString(tutorial.TutorialSaveName, Saved);
        SaveToAccount(tutorial.TutorialSaveName);
    }

    /// <summary>
    /// Changes memory only; a caller that wants the skip kept must save the keys itself.
    /// </summary>
    private void Skip(TutorialDataScriptableObject[] tutorials)
    {
        IsTutorialsFinished = true;
        foreach (var tutorial in tutorials)
            tutorial.SavedCurrentStepState = TutorialState.Finished;
    }

    private void BeginStep()
    {
        // Marked active before its actions start and before the event goes out, so both find the
        // step current.
        CurrentTutorialStep?.SavedCurrentStepState = TutorialState.Active;
        CurrentTutorialStep?.StartAction();
        SendTutorialChangedEvent();
    }

    private void End()
    {
        // Set before the event, because listeners such as the controls override restore only when
        // they find it true.
        IsTutorialsFinished = true;
        HighlightUIController.Dismiss();
        SendTutorialChangedEvent();
    }
}
