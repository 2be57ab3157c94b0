namespace Fenwick.Server.Hosting;

/// <summary>Why the server cannot start, as one line for its operator.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "));
