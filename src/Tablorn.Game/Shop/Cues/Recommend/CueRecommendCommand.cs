using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Shop.Cues.Recommend;

/// <summary>Recommends a cue, if one is due, over the club or festival menu that the body names.</summary>
public sealed class CueRecommendCommand : SimpleCommand
{
    public override void Execute(Notification notification) =>
        CueRecommendUtil.instance.getCueRecommend(notification.ArgOr(0, CommandType.PVP_MENU));
}
