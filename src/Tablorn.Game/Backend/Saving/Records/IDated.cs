namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>A record that holds for the day it names.</summary>
public interface IDated
{
    string date { get; }
}
