/*
 * Covers the files that the game takes from a server: resource packs, the archives they come in,
 * and pictures. Offer publishes a version and its archive, and Update asks for downloads and steps
 * the game until they are settled. Levels are numbered from 1 and each test file holds its own
 * name, so reading a level tells which pack is in use. The remaining tests check the caps on size
 * and the paths that names may lead to.
 */
using System.IO.Compression;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Backend.Packs;

namespace Tablorn.Game.Tests.Backend.Packs;

public sealed class PackTests : BackendTest
{
    private const string ArchivePath = "/level.zip";

    private byte[] Png => File.ReadAllBytes(World.Assets.FindFile("Icons/coin", ".png")!);

    /// <summary>
    /// In order: bytes that are no archive, a folder of another version, a file that would also
    /// have to be a folder, a version that is a path, and version 0.
    /// </summary>
    public static TheoryData<string, string[]> BadVersions =>
        new()
        {
            { "2", [] },
            { "2", ["level3/1.json"] },
            { "2", ["level2/1.json", "level2/1.json/2.json"] },
            { "../2", ["level2/1.json"] },
            { "0", ["level0/1.json"] },
        };

    [Fact]
    public void A_pack_is_fetched_once_however_often_it_is_asked_for()
    {
        var announced = Intercept(NoticeType.NOTIFY_RESOURCE_KEY_LEVEL.Name);
        Offer("7", Archive("level7/1.json", "level7/2.json"));
        ResourcesUtils.Instance.DownloadResources(false);
        // This asks again before the first request has had a step to finish, and the next Update
        // asks after the pack is installed. Neither may download it again.
        Update();
        Update();

        Assert.Equal(1, Server.CountOf(ArchivePath));
        Assert.Single(announced);
        Assert.Equal(("level7/2.json", 2), (ResourcesUtils.GetLevelJson(2), Saves.GetPveLevelCount()));
    }

    [Theory]
    [MemberData(nameof(BadVersions))]
    public void A_bad_update_leaves_the_old_pack_in_use_and_is_tried_again(string version, string[] files)
    {
        Offer("1", Archive("level1/1.json"));
        Update();
        Offer(version, files.Length > 0 ? Archive(files) : "not an archive"u8.ToArray());
        Update();
        Assert.Equal("level1/1.json", ResourcesUtils.GetLevelJson(1));

        // In several rows the bad update was called version 2 as well, so a failed version must
        // not be remembered as installed.
        Offer("2", Archive("level2/1.json"));
        Update();
        Assert.Equal("level2/1.json", ResourcesUtils.GetLevelJson(1));
    }

    public static TheoryData<string> Oversized => new() { "declared", "streamed", "unpacked", "entries" };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void A_pack_over_a_cap_is_deleted_and_logged_and_the_old_one_stays(string how)
    {
        Offer("1", Archive("level1/1.json"));
        Update();

        // One byte above the cap is the smallest download that has to be turned down.
        var tooLong = new byte[HttpTransport.LargestDownloadBytes + 1];
        // This sets the version and address for all four cases; the switch then replaces just the
        // archive's answer.
        Offer("2", Archive("level2/1.json"));
        switch (how)
        {
            case "declared":
                Server.Answer(ArchivePath, tooLong);
                break;
            case "streamed":
                Server.Stream(ArchivePath, tooLong);
                break;
            case "unpacked":
                // Zeros compress to a tiny fraction of their size, so the cap on unpacked bytes is
                // tested by a much smaller download.
                Server.Answer(ArchivePath, Archive(("level2/1.json", ZipUtility.MaxUnpackedBytes + 1)));
                break;
            default:
                // MaxEntries files and one more exceed the cap by a single entry, at one byte
                // each, so the total size is not what stops the pack.
                var names = Enumerable.Range(0, ZipUtility.MaxEntries).Select(n => $"level2/{n + 1}.json");
                Server.Answer(ArchivePath, Archive([.. names.Select(name => (name, 1L)), ("level2/last.json", 1)]));
                break;
        }
        Update();

        Assert.Equal("level1/1.json", ResourcesUtils.GetLevelJson(1));
        // A rejected download must not stay behind on the disk.
        Assert.Empty(Directory.EnumerateFileSystemEntries(FileConstants.getDownloadPath()));
        var log = string.Concat(Directory.GetFiles(Path.Combine(World.DataFolder, "log")).Select(File.ReadAllText));
        Assert.Contains("The resource pack 'level' of version 2 could not be", log, StringComparison.Ordinal);

        // The game goes on, and takes the next good version.
        Offer("3", Archive("level3/1.json"));
        Update();
        Assert.Equal("level3/1.json", ResourcesUtils.GetLevelJson(1));
    }

    [Fact]
    public void A_pack_named_by_a_path_comes_from_the_server_that_named_it()
    {
        // The address has no host, so it has to be resolved against the server that sent the
        // configuration.
        Server.Succeed(
            ServiceConstants.GET_RESOURCE_CONFIG + "?key=level",
            $$"""{"version":"4","res_url":"{{ArchivePath}}"}"""
        );
        Server.Answer(ArchivePath, Archive("level4/1.json"));
        Update();

        Assert.Equal("level4/1.json", ResourcesUtils.GetLevelJson(1));
    }

    [Fact]
    public void An_archive_writes_nothing_outside_its_folder()
    {
        var folder = Path.Combine(World.DataFolder, "test");
        // The first three entries would land in "test" but outside "test/out", where the search
        // below would find them.
        var archive = Archive("../up.txt", "../outside/up.txt", $"{folder}/absolute.txt", "in/side.txt");

        // Entries that lead outside do not fail the unpacking; they are left out and the rest is
        // written.
        Assert.True(ZipUtility.UnzipFile(archive, Path.Combine(folder, "out")));
        Assert.Equal(["side.txt"], FileUtils.FilesUnder(folder).Select(file => file.Name));
    }

    [Fact]
    public void A_name_from_the_server_cannot_lead_out_of_the_pack()
    {
        var pack = Directory.CreateDirectory(FileConstants.getUnzipFestivalClubPath());
        File.WriteAllBytes(Path.Combine(pack.FullName, "icon.png"), Png);
        // This is a readable picture as well, so a null below means that the path was refused and
        // not that the file was bad.
        File.WriteAllBytes(Path.Combine(World.DataFolder, "private.png"), Png);

        Assert.NotNull(ResourcesUtils.GetFestivalIcon("icon.png"));
        Assert.Null(ResourcesUtils.GetFestivalIcon("../../private.png"));
        // Path.Combine drops its first part when the second is absolute, so an absolute name needs
        // a check of its own.
        Assert.Null(ResourcesUtils.GetFestivalIcon(Path.Combine(World.DataFolder, "private.png")));
    }

    /// <summary>
    /// In order: the player's own picture is shown and cached, another user's is shown but not
    /// cached, and a web page or a file address is neither.
    /// </summary>
    [Theory]
    [InlineData(FakeServer.Address + "/me.png", true, true, true)]
    [InlineData(FakeServer.Address + "/me.png", false, true, false)]
    [InlineData(FakeServer.Address + "/page.html", true, false, false)]
    [InlineData("file:///me.png", true, false, false)]
    public void Only_the_players_own_real_picture_is_cached(string url, bool isOwn, bool isShown, bool isCached)
    {
        Server.Answer("/me.png", Png);
        Server.Answer("/page.html", "<h1>Sign in to the hotel's network</h1>");
        var user = new UserModel { is_avatar = 2, pl_avatar_url = url };
        Saves.SaveAuthType(GlobalConstant.AUTH_TYPE_FACEBOOK);
        // A blank user is saved when the picture is not the player's own, so its address matches
        // nobody stored here.
        Saves.SaveUserInfo(isOwn ? user : new());

        var image = new Image();
        UserUtils.SetUserAvatar(image, user);
        Game.Step();

        Assert.Equal((isShown, isCached), (image.Picture?.Name == url, !UserUtils.IsNeedDownloadFBAvatar(url)));
    }

    /// <summary>An archive of files of so many zeros.</summary>
    private static byte[] Archive(params (string Name, long Bytes)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because its directory of
        // entries is written on disposal.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            var zeros = new byte[1 << 16];
            foreach (var (name, length) in files)
            {
                using var file = archive.CreateEntry(name).Open();
                // Writes blocks of 65,536 bytes and cuts the last one short: a length of 65,537
                // gives one full block and one byte.
                for (var left = length; left > 0; left -= zeros.Length)
                    file.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>An archive in which each file holds its own name.</summary>
    private static byte[] Archive(params string[] names)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var file = new StreamWriter(archive.CreateEntry(name).Open());
                // The name as content lets a test see from a level's text which version it was
                // read from.
                file.Write(name);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Publishing alone changes nothing in the game; the pack is looked for at the next Update. A
    /// second call replaces the earlier offer.
    /// </summary>
    private void Offer(string version, byte[] archive)
    {
        Server.Succeed(
            ServiceConstants.GET_RESOURCE_CONFIG + "?key=level",
            $$"""{"version":"{{version}}","res_url":"{{FakeServer.Address}}{{ArchivePath}}"}"""
        );
        Server.Answer(ArchivePath, archive);
    }

    private void Update()
    {
        ResourcesUtils.Instance.DownloadResources(false);
        // The steps give the version query, the download and the unpacking time to finish before a
        // test reads the result.
        Game.Step(4);
    }
}
