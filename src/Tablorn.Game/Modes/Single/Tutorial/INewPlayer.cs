using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>A step of the tutorial.</summary>
public interface INewPlayer
{
    /// <summary>Starts the step, in place of the panel that called for it.</summary>
    void action(string caller, kOpenGuidSouceType source);

    void end(bool isSkipped);

    /// <summary>Hears of a choice that the player made during the step.</summary>
    void operate(int choice);
}
