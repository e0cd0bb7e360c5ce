/*
 * Prints a name with its value to at most three decimals: 1.23456 becomes 1.235.
 */
namespace Tablorn.Bench;

internal readonly record struct Figure(string Name, double Value)
{
    public override string ToString() => $"{Name} {Value:0.###}";
}
