/*
 * Plays nested tweens by turning its own progress into a local time for each part. Insert marks a
 * tween as nested, so that Tween.Run leaves it alone, and stretches Duration to cover it; the
 * inherited Seek then calls Apply with the progress and EndLoop between loops. Set a part's delay
 * and loops before inserting it, since its length is read then.
 */
namespace Fenwick.Engine.Tweens;

/// <summary>Tweens and callbacks on one time line. What is put in is played, and killed, only through the sequence.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0, null)
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;

    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>
    /// A Join after an interval starts where the interval starts, not where it ends.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Delay(0, action));

    public Sequence InsertCallback(float at, Action action) => Insert(at, Delay(0, action));

    public Sequence Insert(float at, Tween tween)
    {
        tween.Nest();
        // Parts stay sorted by start, and equal starts keep the order of insertion, so callbacks
        // set for one moment run in that order.
        _parts.Insert(_parts.FindLastIndex(part => part.Start <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        _parts.ForEach(part => part.Tween.Rewind());
    }

    private protected override void Apply(float t)
    {
        for (var i = 0; i < _parts.Count && IsActive; i++)
        {
            var (start, tween) = _parts[i];
            // A part still ahead gets a negative time, which Seek ignores. At the end the full
            // length is passed, so rounding can't leave a part unfinished.
            if (tween.IsActive)
                tween.Seek(t >= 1 ? tween.TotalDuration : t * Duration - start);
        }
    }

    private protected override void EndLoop()
    {
        Apply(1);
        // Apply skips ended parts, so they must be revived before the next loop.
        _parts.ForEach(part => part.Tween.Rewind());
    }
}
