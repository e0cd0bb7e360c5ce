using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Services.Store;

/// <summary>The store of the desktop, which takes no money.</summary>
public sealed class ClosedStore : IStore
{
    public void Buy(string productId, Action<bool> answer)
    {
        SDKCore.instance.showToast("Purchases are not available");
        World.Current.Jobs.Defer(() => answer(false));
    }
}
