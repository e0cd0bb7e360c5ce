using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Money;
using Tablorn.Game.Kit.Frames;

namespace Tablorn.Game.Shop;

/// <summary>
/// A shop that the hub or another screen opens: its frame with the money bar, which shows the saved balances whenever
/// the shop shows and whenever they change, and the way back to the screen that opened it.
/// </summary>
public abstract class ShopPanel(string panelName) : BaseLayer
{
    private TopMoneyGroupScript? _money;

    protected TopMoneyGroupScript Money => _money ?? throw new InvalidOperationException("The shop has no frame yet.");

    /// <param name="leading">What stands after the way back, such as a help button.</param>
    protected ScreenFrame Frame(string title, Widget body, params IReadOnlyList<Node> leading) =>
        ShopFrame.Of(title, panelName, backBtn, body, out _money, leading);

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_USER_COINS, OnMoneyChanged);
        Money.ShowSaved();
    }

    protected override void OnDisable() => StopListening();

    public override void backBtn() => CommandType.Open(mLastPanel, panelName);

    /// <summary>The balances changed somewhere: the bar shows them as saved.</summary>
    protected virtual void OnMoneyChanged() => Money.ShowSaved();
}
