/*
 * Walks a list of tutorial steps by index. A start through reaction refills the list, and next
 * moves on to a step or, past the last one, calls complete, which takes the table down. Calls to
 * end and operate go to the current step and do nothing when the index lies outside the list.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>Runs the tutorial's steps in order.</summary>
public sealed class NewPlayerCore
{
    private const int NoStep = -1;

    private readonly List<INewPlayer> _stepList = [];
    private int _currentStep = NoStep;

    public static NewPlayerCore instance => World.Current.Get<NewPlayerCore>();

    private INewPlayer? Current => _stepList.ElementAtOrDefault(_currentStep);

    public void init() => _stepList.Add(new Stage1());

    public void reset()
    {
        // One before the first step, so that the increment in next lands on 0.
        _currentStep = NoStep;
        _stepList.Clear();
        init();
    }

    /// <summary>Starts the tutorial from its beginning.</summary>
    public void reaction(string caller, kOpenGuidSouceType source)
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        reset();
        next(caller, source);
    }

    public void next(string caller, kOpenGuidSouceType source)
    {
        _currentStep++;
        if (Current is { } step)
            step.action(caller, source);
        else
            complete();
    }

    /// <summary>Ends the running step, if there is one.</summary>
    public void end(bool isSkipped) => Current?.end(isSkipped);

    public void operate(int choice) => Current?.operate(choice);

    /// <summary>Takes the tutorial's table and screens down.</summary>
    public void complete()
    {
        Facade.Send(NewPlayerCommand.NEW_PLAYER, null);
        // With the list empty Current is null, whatever the index says.
        _stepList.Clear();
    }
}
