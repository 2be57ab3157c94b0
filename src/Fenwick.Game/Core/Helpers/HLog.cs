namespace Fenwick.Game.Core.Helpers;

/// <summary>Writes log lines behind a category tag.</summary>
public static class HLog
{
    private const string DefaultCategory = "DEBUG";

    /// <param name="message">The line.</param>
    /// <param name="category">A name, or any object whose type gives one.</param>
    public static void Log(object message, object? category = null) => Engine.Loop.Log.Info(Tagged(message, category));

    public static void LogWarning(object message, object? category = null) =>
        Engine.Loop.Log.Warning(Tagged(message, category));

    public static void LogError(object message, object? category = null) =>
        Engine.Loop.Log.Error(Tagged(message, category));

    private static string Tagged(object message, object? category) =>
        $"#{category as string ?? category?.GetType().Name ?? DefaultCategory}# : {message}";

    /// <summary>The usual categories.</summary>
    public static class Groups
    {
        public const string AI = "AIGroup";
        public const string AITarget = "AIGroup-Target";
        public const string TutorialManager = "TutorialManager";
        public const string InternetConnection = "InternetConnection";
        public const string DefuseStateSystem = "Defuse State System";
        public const string BugHunt = "BugHunt";
        public const string Analytics = "Analytics";
        public const string Networking = "Networking";
    }
}
