namespace Tablorn.Game.Table.Pockets;

/// <summary>The hand that waits at a pocket as a bonus marker, and closes when it takes a ball.</summary>
/// <param name="size">The size of either hand on the table.</param>
public sealed class HandCatch(Vector2 size) : Component
{
    private readonly Sprite _hand = new(TableArt.OpenHand) { Name = "Hand", Size = size };
    private readonly Sprite _catch = new(TableArt.ClosedHand)
    {
        Name = "Catch",
        Size = size,
        Active = false,
    };

    public void toCatch() => (_hand.Active, _catch.Active) = (true, false);

    public void catchEnd() => (_hand.Active, _catch.Active) = (false, true);

    protected override void OnCreate()
    {
        Node.Add(_hand);
        Node.Add(_catch);
        Node.Active = false;
    }
}
