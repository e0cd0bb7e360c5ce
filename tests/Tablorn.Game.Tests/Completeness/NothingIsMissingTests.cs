/*
 * Checks that what the game's code names really exists: pictures, sounds, texts, assets, templates
 * and commands. The single test first builds each template, where a bad layout throws, and then
 * passes each kind of name to Require with a lookup for it. Most names come from GameSource, which
 * finds the values handed to a given method in the game's source. Misses gather in one shared list
 * that is asserted on at the end, so one run reports them together.
 */
using Tablorn.Engine.Assets;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Start;

namespace Tablorn.Game.Tests.Completeness;

public sealed class NothingIsMissingTests : ShellTest
{
    private readonly GameSource _source = new();
    private readonly List<string> _missing = [];

    [Fact]
    public void Every_template_builds_and_all_that_the_code_names_exists()
    {
        I18N.init();
        SoundManage.instance.init();
        Game.Step(2);

        // A layout that names a missing picture raises a fault, and so fails the test. They are built apart from the
        // world's own templates, whose builds the driver counts as reached by play.
        var templates = new Templates(typeof(GameMain).Assembly, World.Scene);
        foreach (var path in templates.Paths)
            templates.Build(path);

        // Pictures are named through Load and through the implicit conversion, whose compiled name
        // is op_Implicit. Two separate checks make each search prove that it found something.
        Require("picture", Given<Picture>(nameof(Picture.Load)), path => Picture.Find(path) is not null);
        Require("picture", Given<Picture>("op_Implicit"), path => Picture.Find(path) is not null);
        Require("sound", Enum.GetValues<SoundManage.SoundsType>(), sound => sound.Play() is not null);
        Require("text key", TextKeys(), key => I18N.getText(key) != "");
        Require("text", Given<AssetStore>(nameof(AssetStore.ReadText)), World.Assets.HasText);
        // These are guesses from the shape of a text: at least two parts split by "/", the first
        // an existing asset folder, and no panel template of that name.
        Require("asset", AssetPaths(), IsStartOfAnAssetsPath);
        Require("template", TemplatesAskedFor(), World.Templates.Contains);
        Require("command", CommandsSent(), Facade.Instance.HasCommand);

        Assert.True(_missing.Count == 0, string.Join(Environment.NewLine, _missing));
    }

    private IEnumerable<string> TextKeys() =>
        new[] { nameof(I18N.getText), nameof(I18N.getsentenceText) }.SelectMany(method =>
            _source.ValuesGivenTo(typeof(I18N), method)
        );

    /// <summary>Whatever reads like a path into a folder of art, also where the search cannot follow it to its use.</summary>
    private IEnumerable<string> AssetPaths() =>
        _source.Texts.Where(text =>
            text.Split('/') is [not ("" or "Source") and var top, _, ..]
            && Directory.Exists(Path.Combine(World.Assets.Folder, top))
            && !World.Templates.Contains(UILayer.Folder + text)
        );

    /// <summary>
    /// Matches by prefix, since code may add the rest of a name at run time: "a/b" passes if
    /// "a/b1.png" exists.
    /// </summary>
    private bool IsStartOfAnAssetsPath(string start) =>
        Directory.EnumerateFileSystemEntries(World.Assets.Folder, $"{start}*").Any();

    private IEnumerable<string> TemplatesAskedFor() =>
        [
            .. Given<UILayer>(nameof(UILayer.addPanel)).Select(name => UILayer.Folder + name),
            .. Given<UILayer>(nameof(UILayer.AddDialog)).Select(name => GlobalConstant.DIALOG_PATH + name),
            .. Given<UtilsLoader>(nameof(UtilsLoader.loadGameobject)),
            .. Given<Templates>(nameof(Templates.Instantiate)),
            .. Given<Templates>(nameof(Templates.Build)),
        ];

    /// <summary>
    /// Only sent names that CommandType also declares are kept, so a plain notice without a command
    /// is not reported. GetValue(null) works because the fields are static.
    /// </summary>
    private IEnumerable<string> CommandsSent() =>
        Given<Facade>(nameof(Facade.SendNotification))
            .Intersect(typeof(CommandType).GetFields().Select(field => ((NoticeName)field.GetValue(null)!).Name));

    private IEnumerable<string> Given<TOwner>(string method) => _source.ValuesGivenTo(typeof(TOwner), method);

    private void Require<T>(string kind, IEnumerable<T> names, Func<T, bool> exists)
    {
        // An empty search fails at once, as it would otherwise pass with nothing checked.
        var named = names.Distinct().ToList();
        Assert.True(named.Count > 0, $"The search found no {kind} at all.");
        _missing.AddRange(named.Where(name => !exists(name)).Select(name => $"Missing {kind} \"{name}\""));
    }
}
