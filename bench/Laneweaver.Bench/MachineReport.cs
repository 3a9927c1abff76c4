using System.Runtime;
using System.Runtime.InteropServices;

namespace Laneweaver.Bench;

/// <summary>What the figures were measured on: the machine, the runtime, and how busy the machine was.</summary>
public static class MachineReport
{
    /// <summary>Prints the machine, the runtime and its compilation and collection settings.</summary>
    public static void Describe(TextWriter output)
    {
        output.WriteLine($"CPU: {CpuModel()}; cores usable by this process: {Environment.ProcessorCount}");
        output.WriteLine($"OS: {RuntimeInformation.OSDescription}; {RuntimeInformation.FrameworkDescription}, {(IsDebugBuild() ? "Debug" : "Release")} build");
        output.WriteLine($"Tiered compilation: {(TieredCompilation() ? "on" : "off, as in the game's executable")}; " +
                         $"GC: {(GCSettings.IsServerGC ? "server" : "workstation")}, {GCSettings.LatencyMode}");
        output.WriteLine($"Load average: {LoadAverage()}");
    }

    /// <summary>The 1, 5 and 15 minute load averages, where the system tells them.</summary>
    public static string LoadAverage()
    {
        const string file = "/proc/loadavg";
        if (!File.Exists(file)) return "unknown";
        var fields = File.ReadAllText(file).Split(' ');
        return string.Join(' ', fields.Take(3));
    }

    private static string CpuModel()
    {
        const string file = "/proc/cpuinfo";
        if (!File.Exists(file)) return RuntimeInformation.ProcessArchitecture.ToString();
        var line = File.ReadLines(file).FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
        return line == null ? RuntimeInformation.ProcessArchitecture.ToString() : line[(line.IndexOf(':') + 1)..].Trim();
    }

    // The project turns tiers off; the environment can still turn them back on.
    private static bool TieredCompilation()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("DOTNET_TieredCompilation");
        if (fromEnvironment is "0" or "1") return fromEnvironment == "1";
        return !AppContext.TryGetSwitch("System.Runtime.TieredCompilation", out var on) || on;
    }

    private static bool IsDebugBuild() =>
        typeof(MachineReport).Assembly.GetCustomAttributes(typeof(System.Diagnostics.DebuggableAttribute), false)
            .OfType<System.Diagnostics.DebuggableAttribute>().Any(d => d.IsJITOptimizerDisabled);
}
