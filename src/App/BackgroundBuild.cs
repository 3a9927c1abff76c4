using System.Runtime.ExceptionServices;

namespace Laneweaver.App;

/// <summary>Something made on a thread of its own while the calling thread does other work.</summary>
internal sealed class BackgroundBuild<T> where T : class
{
    // As deep as the main thread's, which is where the same work runs without a window.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _thread;
    private T? _made;
    private ExceptionDispatchInfo? _failure;

    public BackgroundBuild(string name, Func<T> make)
    {
        _thread = new Thread(() => Make(make), StackBytes) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Waits for it and gives it; what the making threw is thrown here instead, with its own trace.</summary>
    public T Finish()
    {
        _thread.Join();
        _failure?.Throw();
        return _made!;
    }

    /// <summary>Waits for it and lets it go, made or not: for a caller that failed on its own side.</summary>
    public void Abandon() => _thread.Join();

    private void Make(Func<T> make)
    {
        try
        {
            _made = make();
        }
        catch (Exception failed)
        {
            _failure = ExceptionDispatchInfo.Capture(failed);
        }
    }
}
