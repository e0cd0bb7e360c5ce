/*
 * Bakes small drawings, tables, recipes and packs from a temporary repository and checks the files
 * that come out. xUnit builds a new instance for each test, so each has a folder of its own, which
 * Dispose deletes. A test writes its sources with Draw or Write, calls Bake, then looks at the
 * results through Pixel or Baked. Every Bake makes a new Bakery over the same repository, which is
 * how a second bake can meet the results of the first.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Tablorn.Bake.Tests;

public sealed class BakeryTests : IDisposable
{
    private const string Square = """<rect width="10" height="10" fill="url(#paint)"/>""";

    private readonly Repository _repository = new(Directory.CreateTempSubdirectory("tablorn-bake").FullName);

    public void Dispose() => Directory.Delete(_repository.Root, recursive: true);

    [Fact]
    public void A_family_fills_the_nearest_shared_definition_from_its_table()
    {
        Draw("_paints.svg", Paint("#00FF00"));
        // This nearer file has to win over the green one in the root. The expected pixels show the
        // hue at half strength: FE is 254, and 254 / 2 = 127.
        Draw("Balls/_paints.svg", Paint("{{hue-50}}"));
        Draw("Balls/ball.family.svg", Square);
        // The comment line and the padding after the commas must not end up in names or colours.
        // The leading slash puts blue.png in the root instead of in Balls.
        Write("Balls/ball.family.csv", "# A comment\nname, hue\nred,  #FE0000\n/blue, #0000FE\n");

        Bake();

        Assert.Equal(new SKColor(127, 0, 0), Pixel("Balls/red.png", 19, 19));
        Assert.Equal(new SKColor(0, 0, 127), Pixel("blue.png", 19, 19));
    }

    [Fact]
    public void An_embedded_drawing_keeps_its_own_ids_and_takes_the_place_that_it_is_given()
    {
        Draw("guest.svg", Paint("#0000FF") + Square);
        // Both drawings call their gradient "paint", so neither colour may leak into the other. At
        // two pixels a unit the guest covers x 10 to 20 and y 0 to 10, which leaves (5, 5) and
        // (15, 15) to the host.
        Draw("host.svg", Paint("#FF0000") + Square + """<use href="guest" x="5" width="5"/>""");

        Bake();

        Assert.Equal(SKColors.Blue, Pixel("host.png", 15, 5));
        Assert.Equal(SKColors.Red, Pixel("host.png", 5, 5));
        Assert.Equal(SKColors.Red, Pixel("host.png", 15, 15));
    }

    [Fact]
    public void A_second_bake_follows_edits_to_shared_definitions_and_drops_what_lost_its_source()
    {
        Draw("_paints.svg", Paint("#FF0000"));
        Draw("square.svg", Square);
        Write("old.json", "{}");
        Bake();
        Assert.True(File.Exists(Baked("assets/old.json")));

        Draw("_paints.svg", Paint("#0000FF"));
        File.Delete(Path.Combine(_repository.Assets, "old.json"));
        Bake();

        Assert.Equal(SKColors.Blue, Pixel("square.png", 0, 0));
        Assert.False(File.Exists(Baked("assets/old.json")));
    }

    [Fact]
    public void A_recipe_is_made_again_only_when_its_inputs_change()
    {
        Bake(new Recipe("clip.wav", "first", () => [1]));
        // The second argument is the same as before, so this maker's 2 must not reach the file.
        Bake(new Recipe("clip.wav", "first", () => [2]));
        Assert.Equal([1], File.ReadAllBytes(Baked("assets/clip.wav")));

        Bake(new Recipe("clip.wav", "second", () => [3]));
        Assert.Equal([3], File.ReadAllBytes(Baked("assets/clip.wav")));
    }

    /// <summary>
    /// With no settings the folder's name gets version 1, a given version takes that number's
    /// place, and a given folder is used as it stands. Assert.Single also proves that _pack.json
    /// stays out of the archive.
    /// </summary>
    [Theory]
    [InlineData("{}", "level1/12.json")]
    [InlineData("""{ "version": 7 }""", "level7/12.json")]
    [InlineData("""{ "folder": "Levels" }""", "Levels/12.json")]
    public void A_pack_goes_to_the_server_alone_under_its_versioned_folder(string settings, string entry)
    {
        Write("Packs/level/_pack.json", settings);
        Write("Packs/level/12.json", "{}");

        Bake();

        using var archive = ZipFile.OpenRead(Baked("packs/level.zip"));
        Assert.Equal(entry, Assert.Single(archive.Entries).FullName);
        Assert.False(Directory.Exists(Baked("assets/Packs")));
    }

    /// <summary>
    /// The third row refers to itself because the body is saved as faulty.svg. The last leaves g
    /// open, so the closing svg tag that Draw adds does not match it.
    /// </summary>
    [Theory]
    [InlineData(Square, "#paint")]
    [InlineData("""<use href="nowhere"/>""", "nowhere")]
    [InlineData("""<use href="faulty"/>""", "itself")]
    [InlineData("""<rect fill="{{hue}}"/>""", "{{hue}}")]
    [InlineData("<g>", "'g'")]
    public void A_faulty_drawing_stops_the_bake_and_is_named(string body, string clue)
    {
        Draw("faulty.svg", body);

        var fault = Assert.Throws<BakeException>(() => Bake());

        Assert.Equal("faulty.svg", fault.Origin);
        Assert.Contains(clue, fault.Message);
    }

    /// <summary>
    /// A gradient with a single stop paints one flat colour, so any pixel of the shape will do for
    /// a check.
    /// </summary>
    private static string Paint(string colour) =>
        $"""<defs><linearGradient id="paint"><stop stop-color="{colour}"/></linearGradient></defs>""";

    private void Bake(params Recipe[] generated) => new Bakery(_repository).BakeAll(generated);

    private void Draw(string path, string body) =>
        Write(path, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">{body}</svg>""");

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_repository.Assets, path));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }

    private string Baked(string path) => Path.Combine(_repository.Baked, path);

    private SKColor Pixel(string picture, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(Baked("assets/" + picture));
        return bitmap.GetPixel(x, y);
    }
}
