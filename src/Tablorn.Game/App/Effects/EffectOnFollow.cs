namespace Tablorn.Game.App.Effects;

/// <summary>Keeps its node where another one is.</summary>
public sealed class EffectOnFollow : Component
{
    public Node? _tran { get; set; }

    protected override void OnUpdate()
    {
        if (_tran is { IsDestroyed: false })
            Node.WorldPosition = _tran.WorldPosition;
    }
}
