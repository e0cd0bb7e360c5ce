namespace Tablorn.Game.Table.BallInHand;

/// <summary>What a table does with the pointer on its cue ball.</summary>
public interface IBallInHand
{
    void Press();

    /// <summary>Called on every frame from the press to the release, with the pointer's world position.</summary>
    void Drag(Vector3 pointer);

    void Release();
}
