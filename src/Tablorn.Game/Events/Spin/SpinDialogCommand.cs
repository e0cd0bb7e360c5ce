using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Records;

namespace Tablorn.Game.Events.Spin;

/// <summary>Opens the wheel from home, its button and the mini games.</summary>
public sealed class SpinDialogCommand : Command<SpinOpening>
{
    /// <summary>Opens the wheel, unless it is open already.</summary>
    [Runs<SpinDialogCommand>]
    public static readonly Notice<SpinOpening> SPIN_DIALOG = new("spin_dialog");

    protected override void Execute(SpinOpening opening) => SpinDialogScript.Open(opening);
}
