namespace Tablorn.Game.Services.Store;

/// <summary>Where things are bought with real money.</summary>
public interface IStore
{
    /// <summary>The host's store, or else one that sells nothing.</summary>
    static IStore Current => World.Current.Get<IStore>(_ => new ClosedStore());

    /// <summary>Answers, on a later frame, whether the product was bought.</summary>
    void Buy(StoreProduct product, Action<bool> answer);
}
