namespace Tablorn.Game.Services.Ads;

/// <summary>A source of full-screen ads. It reports on the main thread, and never from within a call.</summary>
public interface IAdNetwork
{
    event Action<AdKind, AdEvent>? Reported;

    bool IsInitialized { get; }

    /// <summary>Whether an ad covers the game just now.</summary>
    bool IsShowing { get; }

    /// <summary>The host's network, or else our own ads.</summary>
    static IAdNetwork Current => World.Current.Get<IAdNetwork>(world => world.Get<HouseAds>());

    void Initialize();

    bool IsReady(AdKind kind);

    void Load(AdKind kind);

    /// <summary>Shows the loaded ad, which uses it up.</summary>
    void Show(AdKind kind);
}
