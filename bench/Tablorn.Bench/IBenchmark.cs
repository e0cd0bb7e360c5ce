namespace Tablorn.Bench;

/// <summary>One named measurement. Every implementation in this assembly is offered on the command line.</summary>
internal interface IBenchmark
{
    string Name { get; }

    IEnumerable<Figure> Run();
}

internal readonly record struct Figure(string Name, double Value)
{
    public override string ToString() => $"{Name} {Value:0.###}";
}
