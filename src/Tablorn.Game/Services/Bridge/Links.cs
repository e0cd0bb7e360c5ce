using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;

namespace Tablorn.Game.Services.Bridge;

/// <summary>Web addresses. A link may be whole, or a path on our own server.</summary>
public static class Links
{
    /// <summary>Opens a link in the player's browser or, where none opens, shows it with a way to copy it.</summary>
    public static void Open(string link) =>
        Resolve(
            link,
            address =>
            {
                if (!Shell.OpenLink(address))
                    OfferCopy(address);
            }
        );

    /// <summary>Puts a text and the link that ends it on the clipboard.</summary>
    public static void Copy(string text, string link) => Resolve(link, address => Shell.CopyText(text + address));

    private static void OfferCopy(Uri address) =>
        Overlays.Confirm(
            isCopied =>
            {
                if (!isCopied)
                    return;
                Shell.CopyText(address.AbsoluteUri);
                SDKCore.instance.showToast("Address copied");
            },
            "No browser opened",
            $"Open this address in your browser:\n{address.AbsoluteUri}",
            "Copy",
            "Close"
        );

    private static IDesktopShell Shell => World.Current.Get<IDesktopShell>(world => world.Get<HeadlessShell>());

    private static void Resolve(string link, Action<Uri> use)
    {
        var server = NetworkRequest.Instance.GetRequestUrl();
        World.Current.Jobs.Run(
            server.WaitAsync,
            root =>
            {
                // Links can come from the server, and any other scheme could start a program.
                if (Uri.TryCreate(root, link, out var address) && address.Scheme is "http" or "https")
                    use(address);
                else
                    LogUtils.Error($"Not a web address: {link}");
            }
        );
    }
}
