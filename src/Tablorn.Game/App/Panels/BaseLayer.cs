using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Panels;

/// <summary>The script of a panel or dialog that answers the back key.</summary>
public abstract class BaseLayer : GameScript
{
    /// <summary>The panel to return to.</summary>
    public string mLastPanel { get; private set; } = UILayer.HomePanel;

    public void saveLastPanel(string name) => mLastPanel = name;

    /// <summary>Leaves the screen. Its back button and the back key both come here.</summary>
    public abstract void backBtn();
}
