using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.App.Sound;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Protocol.Shop.MallConstants;

namespace Tablorn.Game.Events.Offers;

/// <summary>What a bought offer gave, one card for each kind. It only shows: the purchase has paid already.</summary>
public sealed partial class GetBigSaleDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/GetBigSaleDialog";

    public const int TYPE_FIRST_SALES = 1;
    public const int TYPE_GAME_SALES = 2;

    private static readonly int[] Shown =
    [
        REWARD_TYPE_COINS,
        REWARD_TYPE_CASH,
        REWARD_TYPE_CUE,
        REWARD_TYPE_AVATAR,
        REWARD_TYPE_FREE_SPIN,
        REWARD_TYPE_PAY_SPIN,
        REWARD_TYPE_FREE_SHOT,
        REWARD_TYPE_PAY_SHOT,
    ];

    private int mSaleType = TYPE_FIRST_SALES;

    /// <summary>Opens the dialog, unless another screen that heard of the purchase has opened it already.</summary>
    public static void Open(int saleType)
    {
        if (!UILayer.instance.existPanel(PanelName))
            UILayer.instance.addPanel<GetBigSaleDialogScript>(PanelName, dialog => dialog.SetData(saleType));
    }

    /// <summary>Takes the first-charge offer off the screen and shows what it brought.</summary>
    public static void ShowFirstCharge()
    {
        UILayer.instance.removePanel(BigSaleDialogScript.PanelName);
        Open(TYPE_FIRST_SALES);
    }

    public void SetData(int saleType) => mSaleType = saleType;

    /// <summary>
    /// The groups that an offer's items fill, in the order of the items: one for each kind, with the later item's
    /// value when a kind comes twice. A first-charge offer shows no avatar.
    /// </summary>
    public static List<BaseRewardModel> Groups(IEnumerable<ActReward> items, int saleType)
    {
        var groups = new List<BaseRewardModel>();
        foreach (var item in items)
        {
            if (!Shown.Contains(item.type) || (item.type == REWARD_TYPE_AVATAR && saleType != TYPE_GAME_SALES))
                continue;

            var group = item.type switch
            {
                REWARD_TYPE_CUE => new BaseRewardModel
                {
                    type = item.type,
                    value = 1,
                    cue = new CueModel { cue_id = item.value },
                },
                REWARD_TYPE_AVATAR => new BaseRewardModel
                {
                    type = item.type,
                    value = 1,
                    avatar = new AvatarModel { avatar_id = item.value },
                },
                _ => new BaseRewardModel { type = item.type, value = item.value },
            };
            var known = groups.FindIndex(shown => shown.type == item.type);
            if (known >= 0)
                groups[known] = group;
            else
                groups.Add(group);
        }
        return groups;
    }

    protected override void OnStart()
    {
        var items = mSaleType switch
        {
            TYPE_FIRST_SALES => Saves.getHomeFirstChargeActInfo()?.reward_list,
            TYPE_GAME_SALES => Saves.GetCurBuyGameSale()?.reward_list,
            _ => null,
        };
        _groups.AddAll(RewardViews.Cards(Groups(items ?? [], mSaleType)));
    }

    private void Done()
    {
        Sfx.Button.Play();
        Close();
    }
}
