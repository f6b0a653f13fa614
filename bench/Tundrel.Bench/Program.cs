using Tundrel.Bench;

// Usage: dotnet run -c Release --project bench/Tundrel.Bench [-- NAME ...]; no names runs them all.
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();
var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.WriteLine("Benchmarks: " + string.Join(", ", all.Select(b => b.Name)));
    return 1;
}

foreach (var bench in chosen)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run(Console.Out);
}

return 0;
