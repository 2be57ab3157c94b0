/*
 * Sends an analytics event at the step's start, its end or both, as the two send flags say. Both
 * paths meet in Send, which takes the current step's begin or end name, adds the anchor's name if
 * asked, and attaches the UTC time as a parameter.
 */
using System.Globalization;

namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Reports the step's start or end, perhaps named after its anchor too.</summary>
public sealed class TutorialActionSendAnalyticEventScriptableObject : AbstractTutorialActionScriptableObject
{
    private const string TimeParameter = "utc_time";

    public bool _sendOnAction;
    public bool _sendOnActionEnd;
    public bool _addSuffixOnAction;
    public bool _addSuffixOnActionEnd;

    public override void Action(TutorialItemMono? anchor)
    {
        if (_sendOnAction)
            Send(Tutorials.CurrentTutorialStep?._analyticsNameFirebaseBegin, _addSuffixOnAction, anchor);
    }

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        if (_sendOnActionEnd)
            Send(Tutorials.CurrentTutorialStep?._analyticsNameFirebaseEnd, _addSuffixOnActionEnd, anchor);
    }

    private static void Send(string? name, bool withAnchor, TutorialItemMono? anchor)
    {
        // With the suffix on, a step name of "intro_" and an anchor named "Door" give
        // "intro_Door"; without an anchor it stays "intro_".
        var eventName = (name ?? "") + (withAnchor && anchor.Exists() ? anchor.Object.Name : "");
        if (DebugSettings.LogsActive)
            Log.Info(eventName);
        AnalyticsSettings.LogEvent(
            eventName,
            new AnalyticParameter(
                TimeParameter,
                Clock.UtcNow.ToString("u", CultureInfo.InvariantCulture),
                TimeParameter
            )
        );
    }
}
