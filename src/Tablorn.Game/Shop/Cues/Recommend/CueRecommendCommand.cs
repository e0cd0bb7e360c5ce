using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Shop.Cues.Recommend;

/// <summary>Recommends a cue, if one is due, over the club or festival menu that the body names.</summary>
public sealed class CueRecommendCommand : Command<string>
{
    /// <summary>Recommends a cue, if one is due, over the club or festival menu that the body names.</summary>
    [Runs<CueRecommendCommand>]
    public static readonly Notice<string> CUE_RECOMMEND = new("CueRecommend");

    protected override void Execute(string menu) => CueRecommendUtil.instance.getCueRecommend(menu);
}
