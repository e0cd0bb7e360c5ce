/*
 * Exercises the key-value store against real files in the test world's data folder. Store opens,
 * sets and saves in one go, and Open then builds a new instance on the same path, which stands for
 * a restart. The tests also plant neighbouring files, half written or damaged, to check what
 * opening and saving do with them.
 */
using Tablorn.Engine.Storage;

namespace Tablorn.Engine.Tests.Storage;

public sealed class PreferencesTests : WorldTest
{
    private string FilePath => Path.Combine(World.DataFolder, "store.json");

    [Fact]
    public void Values_survive_a_restart_and_a_save_that_was_cut_short()
    {
        Store("Zoë \"Z\"");
        // A leftover .new file with broken JSON must not be read in place of the complete
        // store.json, nor stop the next save.
        File.WriteAllText(FilePath + ".new", "{\"name\": \"half-writ");
        Assert.Equal("Zoë \"Z\"", Open().GetString("name"));

        Store("second");
        Assert.Equal("second", Open().GetString("name"));
        // The stored value is a string, so reading it as an integer gives the caller's fallback.
        Assert.Equal(-1, Open().GetInt("name", -1));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"name\": null}")]
    [InlineData("{\"name\": \"cut")]
    public void A_damaged_file_is_kept_aside_and_never_overwritten(string content)
    {
        // The first name for a set-aside file is already taken, so the damaged content must go to
        // .damaged-2 and leave this one as it was.
        File.WriteAllText(FilePath + ".damaged-1", "earlier");
        File.WriteAllText(FilePath, content);
        Store("fresh");

        Assert.Equal("fresh", Open().GetString("name"));
        Assert.Equal("earlier", File.ReadAllText(FilePath + ".damaged-1"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged-2"));
    }

    [Fact]
    public void Each_save_of_a_store_writes_what_it_holds_then_however_long_the_one_before()
    {
        // One instance makes all three saves. The short value is saved right after a background
        // save of 10,000 characters, so neither a late background write nor a leftover tail of the
        // longer text may end up in the file.
        var preferences = Open();
        preferences.SetString("name", new string('x', 10_000));
        preferences.SetString("other", "kept");
        preferences.SaveInBackground();
        preferences.SetString("name", "short");
        preferences.Delete("other");
        preferences.Save();

        var reopened = Open();
        Assert.Equal("short", reopened.GetString("name"));
        Assert.False(reopened.Has("other"));

        preferences.SetString("name", "longer than short");
        preferences.Save();
        Assert.Equal("longer than short", Open().GetString("name"));
    }

    private Preferences Open() => new(FilePath, World.Faults);

    private void Store(string name)
    {
        var preferences = Open();
        preferences.SetString("name", name);
        preferences.Save();
    }
}
