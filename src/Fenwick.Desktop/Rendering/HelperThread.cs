using System.Runtime.ExceptionServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A thread that lives as long as its owner and does one piece of work at a time for it, while the owner gets on with
/// something else. Handing over allocates nothing, since a frame must not.
/// </summary>
internal sealed class HelperThread
{
    private readonly SemaphoreSlim _start = new(0);
    private Action _work = () => { };
    private ExceptionDispatchInfo? _failure;
    private volatile bool _busy;

    public HelperThread(string name) => new Thread(Serve) { IsBackground = true, Name = name }.Start();

    /// <summary>Only the thread that hands work over may call this, and only after <see cref="Finish"/>.</summary>
    public void Start(Action work)
    {
        (_work, _busy) = (work, true);
        _start.Release();
    }

    /// <summary>Returns once the work handed over last is done, and throws what it threw.</summary>
    public void Finish()
    {
        // The work is meant to be done by the time it is needed: giving up the core here would cost more than waiting.
        var spin = new SpinWait();
        while (_busy)
            spin.SpinOnce(sleep1Threshold: -1);
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            failure.Throw();
    }

    private void Serve()
    {
        while (true)
        {
            _start.Wait();
            try
            {
                _work();
            }
            catch (Exception exception)
            {
                _failure = ExceptionDispatchInfo.Capture(exception);
            }
            _busy = false;
        }
    }
}
