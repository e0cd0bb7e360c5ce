using Tablorn.Server.Wallet;

namespace Tablorn.Server.Avatars;

/// <summary>
/// The avatars in the order of the shop. The free one is everybody's from the start; a new account wears one of the
/// starters, given to it, in turn, so that two new players seldom look alike.
/// </summary>
internal sealed record AvatarCatalogue(int Free, IReadOnlyList<int> Starters, IReadOnlyList<AvatarDesign> Avatars)
    : ICatalogueFile
{
    public AvatarDesign? Find(int id) => Avatars.FirstOrDefault(avatar => avatar.Id == id);

    /// <summary>The face of the account of that number: the starters go round.</summary>
    public int StarterFor(int accountId) =>
        Starters[((accountId - 1) % Starters.Count + Starters.Count) % Starters.Count];

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Find(Free) is not { Price: null })
            yield return "the free avatar does not exist or has a price";
        if (Starters.Count == 0 || Starters.Any(id => Find(id) is null))
            yield return "the starters are missing, or name an avatar that does not exist";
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
