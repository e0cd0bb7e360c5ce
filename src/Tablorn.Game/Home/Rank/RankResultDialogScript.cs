/*
 * Tells the player which place they took last week and what it paid, and reports the prize to
 * analytics. The opener hands the response over through SetData, Build creates the widgets, and
 * OnStart then fills them from the response. SetData therefore has to come before OnStart, which
 * reads the response once. Without a response, its data or the player's own ranking, the dialog
 * keeps the plain look that Build gave it.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Rank;

/// <summary>The place that the player won last week and its prize, which the server has already paid.</summary>
public sealed class RankResultDialogScript : DialogLayer
{
    public const string PanelName = "Rank/RankResultDialog";

    /// <summary>
    /// Indexed by place minus one, so the order must stay first, second, third.
    /// </summary>
    private static readonly string[] PlacePictures = [Icons.Crown, Icons.Trophy, Icons.Star];

    private RankResponse? mRankResp;
    private Label _title = null!;
    private AvatarView _avatar = null!;
    private Icon _place = null!;
    private Icon _currency = null!;
    private Label _prize = null!;

    public void SetData(RankResponse? lastWeek) => mRankResp = lastWeek;

    protected override void OnStart()
    {
        // The pattern checks the response, its data and the own ranking in one go, so the lines
        // below need no further null checks.
        if (mRankResp?.data is not { self_ranking: { } self } data)
            return;

        var place = self.ranking;
        _title.Text = "You won " + place + "st prize on World Compitition!";
        UserUtils.SetUserAvatar(_avatar.Face, Saves.GetUserInfo());
        // The range check guards the array index. Any other place keeps the trophy that Build put
        // there.
        if (place is >= 1 and <= 3)
            _place.Picture = PlacePictures[place - 1];
        // Rewards are matched by place, not by position in the list. If several match, the last
        // one stays on screen, but each is reported.
        foreach (var reward in data.reward_list.Where(reward => reward.ranking == place))
        {
            var isCoins = reward.type == MallConstants.REWARD_TYPE_COINS;
            _currency.Picture = isCoins ? Icons.Coin : Icons.Cash;
            _currency.Active = _prize.Active = true;
            _prize.Text = $"Prize: {reward.value}{(isCoins ? " Coins" : " Cash")}";
            // The amount goes into the slot of its own currency and the other gets zero: 500 coins
            // are sent as 500 and 0, 500 in cash as 0 and 500.
            ServicePointRequest.instance.Assets_Get(
                AssetCause.Leaderboard,
                isCoins ? reward.value : 0,
                isCoins ? 0 : reward.value
            );
        }
    }

    /// <summary>
    /// The currency icon and the prize label start inactive, so no empty prize line shows when no
    /// reward matches the place.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Congratulations"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = new Column(Spacing.Gap)
            {
                Children =
                [
                    new Row(Spacing.Medium)
                    {
                        Children = [_avatar = new AvatarView(96), _place = new Icon(Icons.Trophy, 72)],
                    },
                    _title = new Label(TextStyle.Heading)
                    {
                        Name = "resultTitle",
                        Wrap = true,
                        Width = 420,
                    },
                    new Row(Spacing.Tiny)
                    {
                        Children =
                        [
                            _currency = new Icon(Icons.Cash, 32) { Active = false },
                            _prize = new Label(TextStyle.Strong) { Name = "prizeText", Active = false },
                        ],
                    },
                ],
            },
            Buttons =
            [
                Button.Primary("OK").Named("okBtn").OnClick(backBtn),
                Button.Secondary("Share").Named("shareBtn").OnClick(SDKCore.instance.share2Facebook),
            ],
        };
}
