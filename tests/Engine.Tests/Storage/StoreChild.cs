using System.Diagnostics;

namespace Laneweaver.Engine.Tests.Storage;

/// <summary>The StoreKillChild program running as a separate process on a data folder.</summary>
internal sealed class StoreChild : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly ManualResetEventSlim _spoke = new();
    private readonly List<string> _errors = [];
    private volatile string? _lastLine;

    private StoreChild(string mode, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { ProgramPath(), mode, folder },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null) _lastLine = e.Data;
            _spoke.Set();
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_errors) _errors.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts the child in <paramref name="mode"/> ("write" or "hold") and waits for its first line.</summary>
    public static StoreChild Start(string mode, string folder)
    {
        var child = new StoreChild(mode, folder);
        if (child._spoke.Wait(StartTimeout) && child._lastLine is not null) return child;
        string why = child.Describe();
        child.Dispose();
        throw new InvalidOperationException($"The store child printed nothing: {why}");
    }

    /// <summary>The last complete line the child printed so far.</summary>
    public string LastLine => _lastLine!;

    /// <summary>Exit code and error output, for assertion messages.</summary>
    public string Describe()
    {
        string exit = _process.HasExited ? $"exit code {_process.ExitCode}" : "still running";
        lock (_errors) return $"{exit}; stderr: {string.Join(" | ", _errors)}";
    }

    /// <summary>SIGKILLs the child and waits until it is gone and its output is drained.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _spoke.Dispose();
    }

    private static string ProgramPath()
    {
        // The child builds beside this project: tests/<project>/bin/<configuration>/<framework>/.
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!;
        var tests = configuration.Parent!.Parent!.Parent!;
        string path = Path.Combine(tests.FullName, "StoreKillChild", "bin", configuration.Name, framework.Name, "Laneweaver.StoreKillChild.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("The store child is not built; build tests/Engine.Tests first.", path);
    }
}
