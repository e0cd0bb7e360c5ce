namespace Tablorn.Game.Table.Shots;

/// <summary>Records the shots of one kind of game.</summary>
public interface IAnalysis
{
    void record(string eventName, object[] args);

    void upLoad();

    void clear();
}
