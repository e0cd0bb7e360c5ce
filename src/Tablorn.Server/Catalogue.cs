/*
 * Loads the game's tuning from JSON once, in the constructor, and exposes it as read-only
 * properties that the rest of the server reads. Loading has two stages: Parse turns the text into
 * typed catalogues and rejects malformed JSON, then the catalogues check their own values and
 * their references to one another. An exception in either stage leaves no Catalogue to use.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tablorn.Server.Accounts;
using Tablorn.Server.Avatars;
using Tablorn.Server.Boxes;
using Tablorn.Server.Clubs;
using Tablorn.Server.Configuration;
using Tablorn.Server.Daily;
using Tablorn.Server.Events;
using Tablorn.Server.Levels;
using Tablorn.Server.LuckyShot;
using Tablorn.Server.Mail;
using Tablorn.Server.Offers;
using Tablorn.Server.Ranking;
using Tablorn.Server.Rewards;
using Tablorn.Server.Shop;

namespace Tablorn.Server;

/// <summary>All of the game's content and tuning. A faulty file stops the server from starting.</summary>
internal sealed class Catalogue
{
    /// <summary>
    /// The strict preset rejects unknown properties and missing constructor parameters that have no
    /// default, so a misspelt key fails instead of being ignored. Names are camel case, as in
    /// "videoEntriesADay", and enum values must be given by name, not as numbers.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <param name="read">Gives the text of a file by its name. By default the files built into the server.</param>
    public Catalogue(Func<string, string>? read = null)
    {
        read ??= EmbeddedText.Read;
        Clubs = Parse<ClubCatalogue>(read("clubs.json"));
        Levels = Parse<LevelTable>(read("levels.json"));
        Map = Parse<LevelCatalogue>(read("level-catalogue.json"));
        Rewards = Parse<RewardCatalogue>(read("rewards.json"));
        Shop = Parse<ShopCatalogue>(read("shop.json"));
        Client = Parse<ClientConfiguration>(read("client.json"));
        Boxes = Parse<BoxCatalogue>(read("boxes.json"));
        Avatars = Parse<AvatarCatalogue>(read("avatars.json"));
        Mail = Parse<MailCatalogue>(read("mail.json"));
        Ranking = Parse<RankingCatalogue>(read("ranking.json"));
        Daily = Parse<DailyCatalogue>(read("daily.json"));
        LuckyShot = Parse<LuckyShotCatalogue>(read("lucky-shot.json"));
        Events = Parse<EventCatalogue>(read("events.json"));
        Offers = Parse<OfferCatalogue>(read("offers.json"));

        // This check must follow all the parsing, because Problems receives the whole catalogue
        // and may look into another part: a club's podium cue, for example, is looked up in Shop.
        // A new catalogue with rules of its own has to be added here, or they are not run.
        ICatalogueFile[] files =
        [
            Clubs,
            Levels,
            Map,
            Rewards,
            Shop,
            Boxes,
            Avatars,
            Mail,
            Ranking,
            Daily,
            LuckyShot,
            Events,
            Offers,
        ];
        // Problems can yield lazily, so the list runs the checks once and gathers the faults of
        // all these catalogues into one message. A parsing error, by contrast, stops at the first
        // bad file.
        var problems = files.SelectMany(file => file.Problems(this)).ToList();
        if (problems.Count > 0)
            throw new InvalidDataException($"The catalogue is faulty: {string.Join("; ", problems)}.");
    }

    public ClubCatalogue Clubs { get; }
    public LevelTable Levels { get; }

    /// <summary>The levels of the level map, as opposed to the player's own levels.</summary>
    public LevelCatalogue Map { get; }
    public RewardCatalogue Rewards { get; }
    public ShopCatalogue Shop { get; }
    public ClientConfiguration Client { get; }
    public BoxCatalogue Boxes { get; }
    public AvatarCatalogue Avatars { get; }
    public MailCatalogue Mail { get; }
    public RankingCatalogue Ranking { get; }
    public DailyCatalogue Daily { get; }
    public LuckyShotCatalogue LuckyShot { get; }
    public EventCatalogue Events { get; }
    public OfferCatalogue Offers { get; }

    /// <summary>
    /// A file holding only the JSON literal null deserializes to null without an error, hence the
    /// explicit throw.
    /// </summary>
    private static T Parse<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Strict) ?? throw new InvalidDataException($"{typeof(T).Name} is empty.");
}
