Laneweaver.Bench.StoreBenchmark.Run(Console.Out);
