using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>Starts the tutorial from its beginning, for a screen of another feature that offers it.</summary>
public sealed class NewPlayerStartCommand : Command<TutorialStart>
{
    protected override void Execute(TutorialStart start) => NewPlayerCore.instance.reaction(start.Caller, start.Source);
}
