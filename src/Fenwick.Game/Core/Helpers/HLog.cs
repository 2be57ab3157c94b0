/*
 * Turns a message and an optional category into one line, "#category# : message", and hands it to
 * the engine's log. The public logging overloads differ in level and in whether they pass a
 * category on; each ends in Write, which gets the tag from CategoryName and picks the engine's
 * method by level. Nothing is remembered between calls, so they need no order. Groups holds ready
 * tags for callers that have no object of their own to be named after.
 */
using System.Globalization;

namespace Fenwick.Game.Core.Helpers;

/// <summary>
/// Writes log lines behind a category tag. Colours are for an editor's console, which this game never runs in, so the
/// lines carry none and the colour arguments only say what a line would wear there.
/// </summary>
public static class HLog
{
    /// <summary>The console that an editor would show these lines in.</summary>
    public const string _helperConsole = "HLOG";
    /// <summary>
    /// The tag of a line whose category is null, which includes each overload that takes no
    /// category.
    /// </summary>
    private const string _defaultClassName = "DEBUG";

    public static void Log(object message) => Write(LogKind.Info, message, null);

    /// <summary>
    /// The number of arguments tells this from the overload without a category: six here, five
    /// there.
    /// </summary>
    public static void Log(object message, object? category, float r, float g, float b, float a) =>
        Write(LogKind.Info, message, category);

    public static void Log(object message, float r, float g, float b, float a) => Write(LogKind.Info, message, null);

    /// <summary>
    /// A second text is the colour, not the category: Log("x", "AIGroup") writes "#DEBUG# : x". To
    /// set a category, pass a third argument as well.
    /// </summary>
    public static void Log(object message, string color) => Write(LogKind.Info, message, null);

    public static void Log(object message, object? category, string color) => Write(LogKind.Info, message, category);

    public static void LogWarning(object message) => Write(LogKind.Warning, message, null);

    public static void LogWarning(object message, object? category, float r, float g, float b, float a) =>
        Write(LogKind.Warning, message, category);

    public static void LogWarning(object message, float r, float g, float b, float a) =>
        Write(LogKind.Warning, message, null);

    public static void LogWarning(object message, string color) => Write(LogKind.Warning, message, null);

    public static void LogWarning(object message, object? category, string color) =>
        Write(LogKind.Warning, message, category);

    public static void LogError(object message) => Write(LogKind.Error, message, null);

    public static void LogError(object message, object? category, float r, float g, float b, float a) =>
        Write(LogKind.Error, message, category);

    public static void LogError(object message, float r, float g, float b, float a) =>
        Write(LogKind.Error, message, null);

    public static void LogError(object message, string color) => Write(LogKind.Error, message, null);

    public static void LogError(object message, object? category, string color) =>
        Write(LogKind.Error, message, category);

    /// <summary>
    /// Takes the same way as Log at the information level; the category must be a text here, so no
    /// type name is derived.
    /// </summary>
    public static void LogToWindow(object message, string category, float r, float g, float b, float a) =>
        Write(LogKind.Info, message, category);

    /// <summary>The name that a line is tagged with: a text as it is, any other object its type's last name.</summary>
    public static string CategoryName(object? category) =>
        category switch
        {
            null => _defaultClassName,
            string name => name,
            _ => category.GetType().FullName!.Split('.')[^1],
        };

    /// <summary>
    /// The one place where a line is put together, so a change to the layout here reaches every
    /// level.
    /// </summary>
    private static void Write(LogKind kind, object message, object? category)
    {
        // The message is an argument and not part of the format, so braces in it stay as they are.
        // The invariant culture writes 1.5 with a point on every machine, and a null message
        // leaves only the tag.
        var line = string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}",
            string.Format(CultureInfo.InvariantCulture, "#{0}# : ", CategoryName(category)),
            message
        );
        switch (kind)
        {
            case LogKind.Warning:
                Engine.Loop.Log.Warning(line);
                break;
            case LogKind.Error:
                Engine.Loop.Log.Error(line);
                break;
            // Information, and also any kind without a case above.
            default:
                Engine.Loop.Log.Info(line);
                break;
        }
    }

    /// <summary>The usual categories.</summary>
    public static class Groups
    {
        public const string AI = "AIGroup";
        /// <summary>
        /// Starts with the text of AI, so a search for "AIGroup" finds these lines too.
        /// </summary>
        public const string AITarget = "AIGroup-Target";
        public const string TutorialManager = "TutorialManager";
        public const string InternetConnection = "InternetConnection";
        public const string DefuseStateSystem = "Defuse State System";
        public const string BugHunt = "BugHunt";
        public const string Analytics = "Analytics";
        public const string Networking = "Networking";
    }
}
