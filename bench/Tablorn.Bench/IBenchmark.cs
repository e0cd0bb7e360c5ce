namespace Tablorn.Bench;

/// <summary>One measurement, which the command line asks for by its name.</summary>
internal interface IBenchmark
{
    string Name { get; }

    IEnumerable<Figure> Run();
}
