/*
 * Carries avatars as a plain list, not wrapped in a page model as the packs are.
 */
namespace Tablorn.Protocol.Shop;

public sealed class MallAvatarsResponse : DataResponse<List<AvatarModel>>;
