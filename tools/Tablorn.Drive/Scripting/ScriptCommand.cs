namespace Tablorn.Drive.Scripting;

/// <summary>One word that a line of a script can begin with.</summary>
/// <param name="Syntax">The word and what follows it, as the help shows them.</param>
/// <param name="Help">What it does.</param>
/// <param name="Run">Takes its arguments from the rest of the line, and acts.</param>
internal sealed record ScriptCommand(string Syntax, string Help, Action<ScriptRunner, ScriptLine> Run)
{
    public string Name => Syntax.Split(' ')[0];
}
