/*
 * Checks the pictures of the shop's offers against the catalogue that the server sells from. One
 * test downloads the packed archive as a client would and measures the images in it; the other two
 * read the SVG drawings in the source tree and compare their text with prices and prizes. The
 * expected names and values come mostly from a fresh Catalogue, so a sale added there without
 * matching art fails here. Texts feeds both drawing tests, directly or through Prices, and
 * Repository finds the folder that they read.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Packs;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Tests.Offers;

/// <summary>An offer's picture is all that the player reads of it, so its art must say what its catalogue sells.</summary>
public sealed partial class OfferArtTests : ServerTest
{
    /// <summary>
    /// Relative to the repository root. Repository also uses this path as the mark by which it
    /// recognises that root, so moving the drawings means changing it here.
    /// </summary>
    private const string Drawings = "assets/Packs/mainsales";

    [Fact]
    public async Task The_sales_pack_holds_the_art_of_every_offer_and_event_at_its_size()
    {
        // The version in this reply is needed twice: the archive keeps its files in a folder named
        // after the key and the version, so an entry is looked up as mainsales, the version, then
        // the file.
        var pack = await Stranger.Data<ResModel>("GET /bl/resource/version key=mainsales");
        var bytes = await Client.Http.GetByteArrayAsync(Server.Address + pack.res_url);
        using var archive = new ZipArchive(new MemoryStream(bytes));
        var catalogue = new Catalogue();
        var events = catalogue.Events.Listed.Select(limited => limited.Kind).ToHashSet();
        // The three event kinds are numbered from 2 by their place in the array: Coinconsume is
        // event_2.jpg, Matching event_3.jpg and InsaneMatching event_4.jpg. Reordering the array
        // changes which file each stands for.
        List<(string File, int Width, int Height)> expected =
        [
            ("bg_firstrecharge.png", 980, 580),
            ("img_bigrecharge.jpg", 330, 650),
            ("bg_recharge_purple.png", 64, 64),
            ("event_5.png", 400, 186),
            ("event_6.png", 340, 244),
            .. new[] { EActivieyType.Coinconsume, EActivieyType.Matching, EActivieyType.InsaneMatching }.Select(
                (kind, index) => ($"event_{index + 2}.jpg", 1106, 240)
            ),
            .. catalogue.Offers.Sales.SelectMany(sale =>
                new[] { ($"sales_{sale.Id}.jpg", 1040, 640), ($"salesicon_{sale.Id}.png", 160, 160) }
            ),
        ];

        Assert.Contains(EActivieyType.Coinconsume, events);
        foreach (var (file, width, height) in expected)
        {
            var entry = archive.GetEntry($"mainsales{pack.version}/{file}");
            Assert.True(entry is not null, file);
            using var content = new MemoryStream();
            using (var stream = entry.Open())
                stream.CopyTo(content);
            Assert.Equal((width, height), SizeOf(content.ToArray(), file));
        }
    }

    [Fact]
    public void Each_offers_art_shows_its_own_price_and_no_other()
    {
        var catalogue = new Catalogue();
        List<(string Drawing, double Price)> faces =
        [
            ("bg_firstrecharge.svg", catalogue.Offers.FirstCharge.Price),
            .. catalogue.Offers.Sales.SelectMany(sale =>
                new[] { ($"sales_{sale.Id}.jpg.svg", sale.Price), ($"salesicon_{sale.Id}.svg", sale.Price) }
            ),
        ];

        foreach (var (drawing, price) in faces)
        {
            // Distinct lets a drawing repeat its price, but a second, different price or no price
            // at all fails the comparison with the single expected one. A price of 5 must be drawn
            // as $5.00, since the text is compared and not the number.
            var shown = Prices(Path.Combine(Repository(), Drawings, drawing)).Distinct();
            Assert.Equal([$"${price.ToString("0.00", CultureInfo.InvariantCulture)}"], shown);
        }
    }

    [Fact]
    public void Each_offers_art_names_everything_that_it_gives()
    {
        var catalogue = new Catalogue();
        List<(string Drawing, IReadOnlyList<Prize> Prizes)> faces =
        [
            ("bg_firstrecharge.svg", catalogue.Offers.FirstCharge.Prizes),
            .. catalogue.Offers.Sales.Select(sale => ($"sales_{sale.Id}.jpg.svg", sale.Prizes)),
        ];

        foreach (var (drawing, prizes) in faces)
        {
            // The captions are looked up in a set of whole text values, so a caption must fill a
            // text element by itself; one that is only part of a longer sentence is not found.
            var texts = Texts(Path.Combine(Repository(), Drawings, drawing)).ToHashSet();
            foreach (var prize in prizes)
            {
                // A prize kind without a case here throws, so a new kind cannot go on sale in
                // these offers until its caption is decided. Cues are the one kind captioned by
                // name, which the shop looks up from the amount used as a cue id.
                var caption = prize.Kind switch
                {
                    PrizeKind.Coins => $"{prize.Amount:N0} COINS",
                    PrizeKind.Cash => $"{prize.Amount:N0} CASH",
                    PrizeKind.Cue => catalogue.Shop.Cue(prize.Amount).Name.ToUpperInvariant(),
                    PrizeKind.Avatar => "AVATAR",
                    PrizeKind.PaidSpins => $"{prize.Amount} GOLDEN SPINS",
                    PrizeKind.FreeShots => $"{prize.Amount} FREE SHOTS",
                    PrizeKind.GoldenShots => $"{prize.Amount} GOLDEN SHOTS",
                    _ => throw new InvalidDataException($"{drawing} sells a {prize.Kind}, which no art names"),
                };
                Assert.True(texts.Contains(caption), $"{drawing} does not say {caption}");
            }
        }
    }

    /// <summary>
    /// Matching on the local name finds the elements despite the SVG namespace. Value joins the
    /// text of nested elements, so a caption split into spans still reads as one string.
    /// </summary>
    private static IEnumerable<string> Texts(string drawing) =>
        XDocument
            .Load(drawing)
            .Descendants()
            .Where(element => element.Name.LocalName == "text")
            .Select(text => text.Value);

    private static IEnumerable<string> Prices(string drawing) =>
        Texts(drawing).SelectMany(text => Price().Matches(text).Select(match => match.Value));

    /// <summary>The size that a PNG's header or a JPEG's frame gives; a file of the other kind fails.</summary>
    private static (int Width, int Height) SizeOf(byte[] bytes, string file)
    {
        // Reads a big-endian number by shifting in one byte at a time: the bytes 0x03 0xD4 give 3
        // * 256 + 212 = 980.
        static int Big(byte[] bytes, int at, int length) =>
            Enumerable.Range(at, length).Aggregate(0, (value, index) => value << 8 | bytes[index]);

        if (file.EndsWith(".png", StringComparison.Ordinal))
        {
            // A PNG opens with an 8-byte signature, then the header chunk's length and type of 4
            // bytes each, which puts the width at 16 and the height at 20.
            Assert.Equal("PNG", System.Text.Encoding.ASCII.GetString(bytes, 1, 3));
            return (Big(bytes, 16, 4), Big(bytes, 20, 4));
        }

        Assert.Equal((0xFF, 0xD8), (bytes[0], bytes[1]));
        // Walks the segments after the 2-byte start marker. A segment's length counts its own two
        // bytes but not the marker's, hence the extra 2: a segment at 2 of length 16 leads to 20.
        // In a frame segment the height comes before the width, so the two are swapped on return.
        for (var at = 2; at + 9 < bytes.Length; at += 2 + Big(bytes, at + 2, 2))
            if (bytes[at + 1] is >= 0xC0 and <= 0xC3)
                return (Big(bytes, at + 7, 2), Big(bytes, at + 5, 2));
        throw new InvalidDataException($"{file} has no frame.");
    }

    private static string Repository()
    {
        // Climbs from the test binaries until a folder contains the drawings. Above the root the
        // parent is null, and the type assertion then fails the test.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, Drawings)))
            folder = folder.Parent;
        return Assert.IsType<DirectoryInfo>(folder).FullName;
    }

    [GeneratedRegex(@"\$\d+(\.\d+)?")]
    private static partial Regex Price();
}
