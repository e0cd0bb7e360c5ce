using Tablorn.Server.Wallet;

namespace Tablorn.Server.Avatars;

/// <summary>The avatars in the order of the shop. The free one is everybody's from the start.</summary>
internal sealed record AvatarCatalogue(int Free, IReadOnlyList<AvatarDesign> Avatars) : ICatalogueFile
{
    public AvatarDesign? Find(int id) => Avatars.FirstOrDefault(avatar => avatar.Id == id);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Find(Free) is not { Price: null })
            yield return "the free avatar does not exist or has a price";
        foreach (
            var avatar in Avatars.Where(avatar =>
                avatar.Id < 1 || (avatar.Id != Free) != avatar.Price is { Amount: > 0 }
            )
        )
            yield return $"avatar {avatar.Id} needs an id from 1 and, unless it is the free one, a price";
        foreach (var twins in Avatars.CountBy(avatar => avatar.Id).Where(id => id.Value > 1))
            yield return $"avatar {twins.Key} is listed twice";
    }
}

/// <summary>An avatar of the shop. Its picture is named by its id.</summary>
internal sealed record AvatarDesign(int Id, Money? Price = null)
{
    public string Picture => $"{Id}";
}
