using Tablorn.Bench;

var benchmarks = typeof(IBenchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToDictionary(benchmark => benchmark.Name);

if (args is not [var name] || !benchmarks.TryGetValue(name, out var chosen))
{
    Console.Error.WriteLine($"Usage: Tablorn.Bench {string.Join('|', benchmarks.Keys.Order())}");
    return 2;
}

foreach (var figure in chosen.Run())
    Console.WriteLine(figure);
return 0;
