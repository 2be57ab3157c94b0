/*
 * Runs this program's own assembly under the dotnet host as a new process, and hands its output to
 * the caller line by line.
 */
using System.Diagnostics;

namespace Fenwick.Journeys.Harness;

/// <summary>Starts this program again.</summary>
internal static class Subprocess
{
    public static Process Start(IEnumerable<string> arguments, Action<string> onLine)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var process = Process.Start(
            new ProcessStartInfo(dotnet, [typeof(Subprocess).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        process.OutputDataReceived += Pass;
        process.ErrorDataReceived += Pass;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;

        // Both streams are read asynchronously, so onLine can be called from two threads at once
        // and must bear that; null marks a stream's end.
        void Pass(object sender, DataReceivedEventArgs line)
        {
            if (line.Data is not null)
                onLine(line.Data);
        }
    }
}
