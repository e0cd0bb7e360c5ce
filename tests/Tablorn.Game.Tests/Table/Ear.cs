/*
 * Listens from its creation for the given names and gathers what arrives, in order, in one list.
 */
using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Tests.Table;

/// <summary>Collects the notifications of some names.</summary>
internal sealed class Ear(string[] names) : GameScript
{
    public List<Notification> Heard { get; } = [];

    protected override void OnCreate() => Array.ForEach(names, name => Listen<Notification>(name, Heard.Add));
}
