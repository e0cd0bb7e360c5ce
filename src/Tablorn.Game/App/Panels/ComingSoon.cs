using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.App.Panels;

/// <summary>The answer of a button whose feature the game does not have yet.</summary>
public static class ComingSoon
{
    public static void Show() => SDKCore.instance.showToast("Coming soon");
}
