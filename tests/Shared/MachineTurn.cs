namespace Laneweaver.Tests.Shared;

/// <summary>
/// Takes turns on the machine between test processes. The window tests run the game in real time against
/// deadlines (a window must show, frames must pass) on the software renderer, and the soaks take every core
/// they can get. Window runs share the turn among themselves, the soaks take it alone.
/// </summary>
public sealed class MachineTurn : IDisposable
{
    private static readonly string LockPath = Path.Combine(Path.GetTempPath(), "laneweaver-test-turns.lock");
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly FileStream _lock;

    private MachineTurn(FileStream held) => _lock = held;

    /// <summary>A turn shared with the other window runs.</summary>
    public static MachineTurn Shared() => Take(FileShare.ReadWrite);

    /// <summary>A turn of one's own, once no window run holds one.</summary>
    public static MachineTurn Alone() => Take(FileShare.None);

    /// <summary>Gives the turn back.</summary>
    public void Dispose() => _lock.Dispose();

    // The lock is the file's own advisory lock: shared for every share but none, exclusive for none.
    private static MachineTurn Take(FileShare share)
    {
        var until = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return new MachineTurn(new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, share));
            }
            catch (IOException) when (DateTime.UtcNow < until)
            {
                Thread.Sleep(100);
            }
        }
    }
}
