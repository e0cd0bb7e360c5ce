namespace Tablorn.Game.Tests.Fixtures;

/// <summary>The game's templates and commands, with nothing started and no server.</summary>
public abstract class ShellTest() : DrivenTest<ShellDriver>(new ShellDriver());
