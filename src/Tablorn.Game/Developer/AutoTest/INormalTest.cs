namespace Tablorn.Game.Developer.AutoTest;

/// <summary>An automatic test that a tap code starts and stops.</summary>
public interface INormalTest
{
    void action();

    void end();
}
