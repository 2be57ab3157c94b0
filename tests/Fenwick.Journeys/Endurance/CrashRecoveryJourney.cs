/*
 * Runs the game again and again on one folder, kills it at varied moments and checks what each new
 * start finds there. Play chooses the moment, GameRun owns the process and collects its printed
 * lines, and Audit replays those lines in order. The ranges in _due and the id in _account outlive
 * the runs, so each start is judged by what earlier ones printed. A run must have ended before it
 * is audited, or late lines would be missed. A last run quits by itself and must exit with 0.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Endurance;

/// <summary>
/// The executable, with its window and its own server, is killed twenty times: while it starts, at home and in a match. It always comes
/// back to the same account, with all that was acknowledged and nothing doubled.
/// </summary>
internal sealed class CrashRecoveryJourney : Journey
{
    private const int Kills = 20;

    /// <summary>These fall while the database and the account are being made.</summary>
    private const int KillsBeforeFirstHome = 5;
    /// <summary>
    /// Has to be odd and at least KillsBeforeFirstHome, since only that branch of Play waits for
    /// the line that tells of the fight.
    /// </summary>
    private const int KillInMatch = 13;
    private const float Patience = 90;

    /// <summary>What the game may find at its next start, from what was acknowledged up to what was asked for.</summary>
    private readonly Dictionary<string, (int Least, int Most)> _due = new()
    {
        ["referrals"] = (0, 0),
        ["rounds"] = (0, 0),
        ["frames"] = (0, 0),
    };
    /// <summary>
    /// Set by the first account line of any run; later ones must repeat the same id.
    /// </summary>
    private string? _account;

    public override string Name => "crash-recovery";
    public override bool RealTime => true;

    private string Folder => Host.Setup.Folder;

    protected internal override async Task Play()
    {
        var chance = new Random(Host.Setup.Options.Seed);
        // A first guess at the time from launch to home, replaced by a measured one at each kill
        // that waits for home.
        var startSeconds = 4f;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = new GameRun(Folder, kill == KillInMatch ? EarningJourney.AndFight : "");
            // Spreads the first five kills over the start, one to each fifth: with 4 seconds, kill
            // 2 falls between 1.6 and 2.4 seconds. Later even kills fall anywhere in the measured
            // start, and odd ones up to 2.5 seconds after home or the fight.
            if (kill < KillsBeforeFirstHome)
                await Seconds(startSeconds * (kill + chance.NextSingle()) / KillsBeforeFirstHome);
            else if (kill % 2 == 0)
                await Seconds(startSeconds * chance.NextSingle());
            else
            {
                var launched = Clock.Time;
                await Hear(game, "home");
                startSeconds = Clock.Time - launched;
                if (kill == KillsBeforeFirstHome)
                    await StartSecondCopy();
                if (kill == KillInMatch)
                    await Hear(game, EarningJourney.AndFight);
                await Seconds(2.5f * chance.NextSingle());
            }
            // A game that ended before it was killed has failed by itself, so the run would prove
            // nothing about the kill.
            Assert.False(game.HasExited, game.Output);
            game.Kill();
            Audit(game);
        }

        using var last = new GameRun(Folder, EarningJourney.AndQuit);
        await Hear(last, "home");
        await Until(() => last.HasExited, Patience);
        Assert.True(last.ExitCode == 0, last.Output);
        Audit(last);
        // Guards against an empty pass: ranges that stayed at (0, 0) would satisfy each check in
        // Audit.
        Assert.True(
            _due["referrals"].Least > 0 && _due["frames"].Least > 0,
            "Nothing was earned, so nothing was proved."
        );
        Assert.Empty(Directory.GetFiles(Folder, "*.corrupt", SearchOption.AllDirectories));
        Note($"After {Kills} kills: {string.Join(", ", _due.Select(due => $"{due.Value.Least} {due.Key}"))}");
    }

    private async Task Hear(GameRun game, string line)
    {
        // Also ends when the game exits, so an early death is reported at once and not after the
        // full 90 seconds.
        await Until(() => game.HasExited || game.Lines.Contains(line), Patience);
        // A game that dies without a word leaves only how it ended.
        Assert.True(
            game.Lines.Contains(line),
            $"No \"{line}\": the game {(game.HasExited ? $"exited with {game.ExitCode}" : "still runs")}.\n{game.Output}"
        );
    }

    /// <summary>
    /// Called while the first copy runs on the same folder; the second must refuse with exit code 1
    /// and not disturb it.
    /// </summary>
    private async Task StartSecondCopy()
    {
        using var second = new GameRun(Folder, EarningJourney.AndQuit);
        await Until(() => second.HasExited, Patience);
        Assert.Equal(1, second.ExitCode);
        Assert.Contains("already running", second.Output);
    }

    /// <summary>
    /// Lines of no listed form, such as "home", are passed over. From (0, 0), "asked" gives (0, 1);
    /// if the kill comes before "paid", the next start may report 0 or 1, but 2 fails.
    /// </summary>
    private void Audit(GameRun game)
    {
        foreach (var line in game.Lines)
            switch (line.Split(' '))
            {
                case ["error", ..]:
                    Assert.Fail(game.Output);
                    break;
                case ["account", var id]:
                    Assert.Equal(_account ??= id, id);
                    break;
                case ["has", var what, var text] when int.Parse(text, CultureInfo.InvariantCulture) is var amount:
                    Assert.True(
                        amount >= _due[what].Least && amount <= _due[what].Most,
                        $"It {line}, and should have {_due[what]}."
                    );
                    // A round without an answer may still be on its way.
                    _due[what] = (amount, what == "rounds" ? _due[what].Most : amount);
                    break;
                // Raises or lowers only the lower bound and checks nothing, unlike "has".
                case ["holds", var what, var text] when int.Parse(text, CultureInfo.InvariantCulture) is var amount:
                    _due[what] = (amount, _due[what].Most);
                    break;
                case ["asked", var what]:
                    _due[what] = (_due[what].Least, _due[what].Most + 1);
                    break;
                case ["paid", var what]:
                    _due[what] = (_due[what].Least + 1, _due[what].Most);
                    break;
            }
    }

    /// <summary>One run of the executable, and what it has printed.</summary>
    private sealed class GameRun : IDisposable
    {
        private readonly Process _process;

        public GameRun(string folder, string argument) =>
            _process = Subprocess.Start(
                ["journey", JourneyCommand.ExecutableSwitch, new EarningJourney().Name, folder, argument],
                Lines.Enqueue
            );

        public ConcurrentQueue<string> Lines { get; } = [];
        /// <summary>
        /// Leaves out the bookkeeping lines, which would bury the useful ones in a failure message.
        /// </summary>
        public string Output =>
            string.Join('\n', Lines.Where(line => line.Split(' ')[0] is not ("holds" or "asked" or "paid")));
        public int ExitCode => _process.ExitCode;

        /// <summary>Once true, every line has been read.</summary>
        public bool HasExited
        {
            get
            {
                if (!_process.HasExited)
                    return false;
                // The process can be gone while its redirected output is still being read; this
                // overload without a timeout waits for the end of that too.
                _process.WaitForExit();
                return true;
            }
        }

        public void Kill()
        {
            _process.Kill();
            _process.WaitForExit();
        }

        public void Dispose()
        {
            // Also reached after a kill or a normal exit, where killing again does no harm; when a
            // check fails midway, it keeps the game from running on.
            Kill();
            _process.Dispose();
        }
    }
}
