using Laneweaver.Bench;

// Pick benchmarks by name (store, frame); with none given, run them all.
var wanted = args.Length == 0 ? ["store", "frame"] : args;
foreach (var name in wanted)
{
    switch (name)
    {
        case "store": StoreBenchmark.Run(Console.Out); break;
        case "frame": HeadlessFrameBenchmark.Run(Console.Out); break;
        default:
            Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: store, frame.");
            return 2;
    }
    Console.WriteLine();
}
return 0;
