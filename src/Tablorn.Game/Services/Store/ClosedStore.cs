using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Services.Store;

/// <summary>The store of the desktop, which takes no money.</summary>
public sealed class ClosedStore : IStore
{
    public const string Unavailable = "Purchases are not available";

    public void Buy(StoreProduct product, Action<bool> answer)
    {
        SDKCore.instance.showToast(Unavailable);
        World.Current.Jobs.Defer(() => answer(false));
    }
}
