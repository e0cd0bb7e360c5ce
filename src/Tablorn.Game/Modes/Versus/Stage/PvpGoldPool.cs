using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>The coins of the coin flights, which are switched off and used again.</summary>
public sealed class PvpGoldPool : Component
{
    private const float CoinSize = 46;

    private readonly List<Node> pooledObjects = [];
    private int currentIndex;

    public int pooledAmount { get; init; } = 15;

    /// <summary>The pool may not grow.</summary>
    public bool lockPoolSize { get; init; }

    /// <summary>The next idle coin; null if all are in the air and the pool is locked.</summary>
    public Node? GetPooledObject()
    {
        for (var i = 0; i < pooledObjects.Count; i++)
        {
            var index = (currentIndex + i) % pooledObjects.Count;
            if (pooledObjects[index].Active)
                continue;

            currentIndex = (index + 1) % pooledObjects.Count;
            return pooledObjects[index];
        }
        return lockPoolSize ? null : Mint();
    }

    public void ReturnPoolObj(Node coin) => coin.Active = false;

    protected override void OnCreate()
    {
        while (pooledObjects.Count < pooledAmount)
            Mint();
    }

    private Icon Mint()
    {
        var coin = Node.Add(new Icon(Icons.Coin, CoinSize) { Floating = true, Active = false });
        pooledObjects.Add(coin);
        return coin;
    }
}
