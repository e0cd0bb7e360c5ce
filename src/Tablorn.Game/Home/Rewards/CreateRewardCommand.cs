using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Rewards;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Home.Rewards;

/// <summary>Fills a parent with pictures of rewards. It only draws, and despite its name answers no notification.</summary>
public sealed class CreateRewardCommand
{
    private const int MaxCards = 9;

    private Vector3 _loscalSize = Vector3.One;

    public static CreateRewardCommand _Init => World.Current.Get<CreateRewardCommand>();

    /// <summary>Looks every reward's pictures up ahead of their first use.</summary>
    public void Init()
    {
        foreach (var kind in RewardKind.ByType.Values)
        {
            Picture.Load(kind.Icon);
            if (kind.Card is { } card)
                Picture.Load(card.Picture);
        }
    }

    /// <summary>Replaces the parent's children with small items. Only an entry's <c>_id</c> picks a cue or an avatar.</summary>
    public void CreateRewardItem(IEnumerable<getAllData> reward, Node parent, Vector3? loscale) =>
        ShowItems(reward.Select(entry => entry.ToReward(entry._id)), parent, loscale ?? Vector3.One);

    /// <summary>Replaces the parent's children with small items.</summary>
    public void CreateRewardItem(IEnumerable<BaseRewardModel> reward, Node parent) =>
        ShowItems(reward, parent, Vector3.One);

    /// <summary>Adds cards to the parent.</summary>
    public void AnalysisAwardData(GetAllAwardData? rewardData, Node pretaf, Vector3? losal = null)
    {
        if (rewardData is not { data.Count: > 0 })
            return;

        _loscalSize = losal ?? Vector3.One;
        SetAwardDiago(rewardData.ToRewards(), pretaf);
    }

    /// <summary>Adds cards to the parent, at the scale of the last ones.</summary>
    public void AnalysisAwardData(RewardDataModel? rewardData, Node pretaf)
    {
        if (rewardData is { reward_list.Count: > 0 })
            SetAwardDiago(rewardData.reward_list, pretaf);
    }

    private static void ShowItems(IEnumerable<BaseRewardModel> rewards, Node parent, Vector3 scale)
    {
        foreach (var old in parent.Children.ToArray())
            old.Hidden().Destroy();
        foreach (var reward in rewards)
            parent.Add(RewardViews.Item(reward)).Scale = scale;
    }

    private void SetAwardDiago(IEnumerable<BaseRewardModel> rewards, Node parent)
    {
        foreach (var card in RewardViews.Cards(rewards).Take(MaxCards))
            parent.Add(card).Scale = _loscalSize;
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }
}
