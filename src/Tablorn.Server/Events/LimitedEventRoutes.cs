using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Server.Http;

namespace Tablorn.Server.Events;

/// <summary>What the home screen asks about limited-time events. None is scheduled, so there is nothing to settle.</summary>
internal sealed class LimitedEventRoutes : IFeature
{
    // TODO(events): schedule events, and mail the rewards that were left unclaimed
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_RECHAGE_INFO, (_, _) => new RechargeData());
        routes.Get(ServiceConstants.GET_CHRISTMAS_INFO, (_, _) => new ChristmasConfigModel { data = [] });
        routes.Post(ServiceConstants.POST_ISEMAIL_REWARD, (_, _) => new BaseResponse());
    }
}
