using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;

namespace Tablorn.Server.Avatars;

/// <summary>The avatar shop and the choice of the picture that a player shows. Buying goes through the shop's route.</summary>
internal sealed class AvatarRoutes(AvatarCatalogue catalogue) : IFeature
{
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_MALL_AVATAR_LIST, List);
        routes.Post(ServiceConstants.SET_AVATAR_INFO, Wear);
    }

    private MallAvatarsResponse List(Player player, Fields fields) =>
        new() { data = fields.Page<AvatarPage, AvatarModel>(catalogue.Avatars.Select(player.Avatars.Describe)).data };

    private static UseAvatarResponse Wear(Player player, Fields fields)
    {
        player.Avatars.Wear(fields.Int(ServiceConstants.AvatarFields.Avatar));
        var account = player.Account;
        return new UseAvatarResponse
        {
            avatar_id = account.AvatarId,
            avatar_url = $"{account.AvatarId}",
            pl_avatar_url = account.ProfilePicture,
            is_avatar = player.Avatars.Kind,
        };
    }

    /// <summary>The list is paged like the others, but travels without the wrapper.</summary>
    private sealed class AvatarPage : PageModel<AvatarModel>;
}
