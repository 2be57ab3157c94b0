using System.Runtime.ExceptionServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A thread that lives as long as its owner and does one piece of work at a time for it, while the owner gets on with
/// something else. Handing over allocates nothing, since a frame must not.
/// </summary>
internal sealed class HelperThread
{
    private readonly SemaphoreSlim _wake = new(0);
    private volatile Action? _work;
    private ExceptionDispatchInfo? _failure;
    private volatile bool _awake;
    private volatile bool _busy;

    public HelperThread(string name) => new Thread(Serve) { IsBackground = true, Name = name }.Start();

    /// <summary>
    /// Has the thread wait for work without sleeping, since waking it takes far longer than a handover. Only to be called
    /// when <see cref="Start"/> follows soon, for it spins until then.
    /// </summary>
    public void Wake()
    {
        if (_awake)
            return;
        _awake = true;
        _wake.Release();
    }

    /// <summary>Only the thread that hands work over may call this, and only after <see cref="Finish"/>.</summary>
    public void Start(Action work)
    {
        _busy = true;
        _work = work;
        Wake();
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
            _wake.Wait();
            var spin = new SpinWait();
            Action? work;
            while ((work = _work) is null)
                spin.SpinOnce(sleep1Threshold: -1);
            _work = null;
            try
            {
                work();
            }
            catch (Exception exception)
            {
                _failure = ExceptionDispatchInfo.Capture(exception);
            }
            _awake = false;
            _busy = false;
        }
    }
}
