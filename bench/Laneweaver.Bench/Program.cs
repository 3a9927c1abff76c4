/*
 * Strips race options from the arguments, checks the remaining names, then runs the benchmarks in
 * the order given, a repeated name again. Bad arguments end with status 2 before anything is
 * measured. A missing display gives 1, a completed run 0.
 */
using Laneweaver.Bench;
using Laneweaver.Engine.Raylib;

// Pick benchmarks by name; with none given, run them all. Options narrow the race benchmark.
string[] known = ["race", "frame", "physics", "store", "window"];
var names = args.ToList();
// Removes options from names in place, so it must precede the count below: `--seconds 5` alone
// leaves names empty and runs all five.
var raceOptions = RaceOptions.Take(names, Console.Error);
if (raceOptions == null) return 2;
var wanted = names.Count == 0 ? known : names.ToArray();
var unknown = wanted.FirstOrDefault(name => !known.Contains(name) && name != WindowBenchmark.HereName);
if (unknown != null)
{
    Console.Error.WriteLine($"Unknown benchmark '{unknown}'. Known: {string.Join(", ", known)}, {WindowBenchmark.HereName}.");
    return 2;
}
var output = Console.Out;
// The window part started in a virtual display reports into its parent's output, under its parent's header.
var reportsMachine = !wanted.Contains(WindowBenchmark.HereName);
if (reportsMachine)
{
    MachineReport.Describe(output);
    output.WriteLine();
}
foreach (var name in wanted)
{
    switch (name)
    {
        case "race": RaceBenchmark.Run(output, raceOptions); break;
        case "frame": HeadlessFrameBenchmark.Run(output); break;
        case "physics": PhysicsBenchmark.Run(output); break;
        case "store": StoreBenchmark.Run(output); break;
        // Starts this program again under a virtual display with HereName, which lands in the next
        // case.
        case "window": WindowBenchmark.Run(output); break;
        case WindowBenchmark.HereName:
            try
            {
                WindowBenchmark.RunHere(output);
            }
            catch (NoDisplayException noDisplay)
            {
                Console.Error.WriteLine($"{WindowBenchmark.HereName}: {noDisplay.Message}");
                // Skips any names still waiting; a parent window run prints this status.
                return 1;
            }
            break;
    }
    if (reportsMachine) output.WriteLine();
}
if (reportsMachine) output.WriteLine($"Load average at the end: {MachineReport.LoadAverage()}");
return 0;
