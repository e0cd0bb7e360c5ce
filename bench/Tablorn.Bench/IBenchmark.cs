namespace Tablorn.Bench;

/// <summary>One measurement, which the command line asks for by its name.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>It measures the server, which it runs as the server runs: with the server's runtime settings.</summary>
    bool MeasuresServer => false;

    IEnumerable<Figure> Run();
}
