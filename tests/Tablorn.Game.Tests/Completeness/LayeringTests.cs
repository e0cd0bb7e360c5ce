/*
 * Reads the game's namespaces and resolved symbols with Roslyn and fails when folders depend on
 * each other in a forbidden way. `UpwardUses` compares the layers of a file and of what it names,
 * while `FeatureUses` lists the uses between features, which feed both the surface rule and the
 * search in `Cycle`. `GameSource` runs these searches over the real code. The theories run the
 * same helpers on small sources or pairs with known answers, so that an empty result on the game
 * means something.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The game's folders stand in three layers, and a folder uses only its own layer and those below it: the shell, the
/// kit, the backend and the services at the bottom; the table and the computer player above them; the features on top.
/// The start of the game, which binds them all together, is the one folder above the features. A feature uses another
/// only through the one file that the other declares for them, its surface (<c>Home/HomeSurface.cs</c> for
/// <c>Home</c>), and no feature comes back to itself through the others' surfaces.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>
    /// Must equal the number that the features have in `Layers`, since `IsFeature` compares the
    /// two.
    /// </summary>
    private const int FeatureLayer = 2;

    /// <summary>
    /// A folder may use an equal or lower number. Each folder under `Tablorn.Game` needs an entry,
    /// because `UpwardUses` indexes this table directly and throws on a missing key.
    /// </summary>
    private static readonly Dictionary<string, int> Layers = new()
    {
        ["App"] = 0,
        ["Kit"] = 0,
        ["Backend"] = 0,
        ["Services"] = 0,
        ["Table"] = 1,
        ["Ai"] = 1,
        ["Modes"] = 2,
        ["Home"] = 2,
        ["Shop"] = 2,
        ["Events"] = 2,
        ["Developer"] = 2,
        ["Start"] = 3,
    };

    [Fact]
    public void No_folder_uses_one_of_a_higher_layer()
    {
        Assert.Empty(GameSource.FindInEachFile(UpwardUses));
    }

    /// <summary>
    /// The last two cases are allowed: `Modes` (2) looks down to `Table` (1), and `Table.Setup` and
    /// `Table.Play` share the folder `Table`.
    /// </summary>
    [Theory]
    [InlineData("namespace Tablorn.Game.Table.Play; class Rules { Tablorn.Game.Modes.Versus.Mode? m; }", true)]
    [InlineData(
        "using static Tablorn.Game.Modes.Versus.Mode; namespace Tablorn.Game.App; class A { int b = Ended; }",
        true
    )]
    [InlineData("namespace Tablorn.Game.Modes.Tour; class Tour { Tablorn.Game.Table.Play.Rules? r; }", false)]
    [InlineData("namespace Tablorn.Game.Table.Setup; class Rack { Tablorn.Game.Table.Play.Rules? r; }", false)]
    public void An_upward_use_is_found_however_it_is_written(string source, bool upward)
    {
        const string below = """
            namespace Tablorn.Game.Modes.Versus { public static class Mode { public const int Ended = 1; } }
            namespace Tablorn.Game.Table.Play { public class Rules; }
            """;
        var compilation = CSharpCompilation.Create(
            "Layers",
            [CSharpSyntaxTree.ParseText(below), CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]
        );

        Assert.Equal(upward, UpwardUses(compilation.GetSemanticModel(compilation.SyntaxTrees[1])).Any());
    }

    [Fact]
    public void A_feature_uses_another_only_through_its_surface()
    {
        Assert.Empty(
            GameSource.FindInEachFile(model =>
                FeatureUses(model).Where(use => !use.ThroughSurface).Select(use => use.Text)
            )
        );
    }

    [Fact]
    public void The_features_use_each_other_without_a_cycle()
    {
        // Each use becomes a "From To" text because the search returns strings and drops repeats.
        // Folder names hold no space, so the split below restores the pair.
        var pairs = GameSource.FindInEachFile(model => FeatureUses(model).Select(use => $"{use.From} {use.To}"));

        Assert.Empty(Cycle(pairs.Select(pair => pair.Split(' ')).Select(pair => (pair[0], pair[1]))));
    }

    /// <summary>
    /// The refused cases reach `Menu` or `Taps` by a full name, a static import, an extension call
    /// and a `new()` without a type name. The last two pass because a use within one feature, or
    /// from `Start`, which is no feature, is not counted.
    /// </summary>
    [Theory]
    [InlineData("namespace Tablorn.Game.Shop; class A { int b = Tablorn.Game.Home.HomeSurface.Coins(); }", true)]
    [InlineData("namespace Tablorn.Game.Shop; class A { Tablorn.Game.Home.Tour? t; }", true)]
    [InlineData("namespace Tablorn.Game.Shop.Cues; class A { Tablorn.Game.Home.Bars.Menu? m; }", false)]
    [InlineData(
        "using static Tablorn.Game.Home.Bars.Menu; namespace Tablorn.Game.Shop; class A { int b = Top; }",
        false
    )]
    [InlineData("using Tablorn.Game.Home.Bars; namespace Tablorn.Game.Shop; class A { void B() => 1.Tap(); }", false)]
    [InlineData("namespace Tablorn.Game.Shop; class A { Tablorn.Game.Home.Bars.Menu b = new(); }", false)]
    [InlineData("namespace Tablorn.Game.Shop; class A { Tablorn.Game.Home.Bars.Menu M() => new(); }", false)]
    [InlineData("namespace Tablorn.Game.Home.Lobby; class A { int b = Tablorn.Game.Home.Bars.Menu.Top; }", true)]
    [InlineData("namespace Tablorn.Game.Start; class A { int b = Tablorn.Game.Home.Bars.Menu.Top; }", true)]
    public void A_use_between_features_passes_only_through_the_surface(string source, bool passes)
    {
        const string home = """
            namespace Tablorn.Game.Home.Bars
            {
                public class Menu { public const int Top = 1; }
                public static class Taps { public static void Tap(this int button) { } }
            }
            """;
        const string surface = """
            namespace Tablorn.Game.Home
            {
                public static class HomeSurface { public static int Coins() => Bars.Menu.Top; }
                public record Tour;
            }
            """;
        // The paths matter here: a type belongs to the surface by the name of the file that
        // declares it.
        var compilation = CSharpCompilation.Create(
            "Features",
            [
                CSharpSyntaxTree.ParseText(source, path: "Uses.cs"),
                CSharpSyntaxTree.ParseText(home, path: Path.Combine("Home", "Bars", "Menu.cs")),
                CSharpSyntaxTree.ParseText(surface, path: Path.Combine("Home", "HomeSurface.cs")),
            ],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]
        );

        var uses = FeatureUses(compilation.GetSemanticModel(compilation.SyntaxTrees[0])).ToList();

        // `All` is true for an empty list, so a source with no use between features passes.
        Assert.Equal(passes, uses.All(use => use.ThroughSurface));
    }

    /// <summary>
    /// In the second case `Events` is reached by two ways, which is no cycle. In the last, `Modes`
    /// only leads into the circle and is left out, and the text starts at `Events` because starts
    /// are tried in alphabetical order.
    /// </summary>
    [Theory]
    [InlineData("Home Shop", "")]
    [InlineData("Home Shop, Shop Events, Home Events", "")]
    [InlineData("Home Shop, Shop Home", "Home → Shop → Home")]
    [InlineData("Modes Home, Home Events, Events Shop, Shop Home", "Events → Shop → Home → Events")]
    public void A_cycle_between_features_is_found(string uses, string cycle)
    {
        var pairs = uses.Split(", ").Select(pair => pair.Split(' ')).Select(pair => (pair[0], pair[1]));

        Assert.Equal(cycle, Cycle(pairs));
    }

    [Fact]
    public void Every_folder_of_the_game_has_a_layer()
    {
        var compilation = GameSource.Compile();
        var folders = compilation
            .SyntaxTrees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>())
            .Select(space => space.Name.ToString().Split('.'))
            .Where(parts => parts is ["Tablorn", "Game", _, ..])
            .Select(parts => parts[2])
            .Distinct();

        Assert.All(folders, folder => Assert.Contains(folder, Layers.Keys));
    }

    /// <summary>Every name in a file that leads into a folder of a higher layer than the file's own.</summary>
    private static IEnumerable<string> UpwardUses(SemanticModel model)
    {
        var root = model.SyntaxTree.GetRoot();
        // The first namespace in the file decides its folder; a file without one yields nothing.
        var own = root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();
        if (own is null || FolderOf(own) is not { } folder)
            yield break;

        // Each part of a dotted name is visited by itself. In `Tablorn.Game.Modes.Versus.Mode` the
        // first two parts have no folder, and `Modes` is the first to be reported.
        foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var symbol = model.GetSymbolInfo(name).Symbol;
            if (
                NamespaceOf(symbol) is { } used
                && FolderOf(used) is { } usedFolder
                && Layers[usedFolder] > Layers[folder]
            )
            {
                var file = Path.GetFileName(model.SyntaxTree.FilePath);
                yield return $"{file} in {own} uses {used}";
            }
        }
    }

    /// <summary>A use, in a file of one feature, of what another feature declares.</summary>
    private sealed record FeatureUse(string From, string To, bool ThroughSurface, string Text);

    /// <summary>
    /// Every name in a feature's file, and every <c>new()</c> that names no type, that leads to a type, or a member
    /// of a type, of another feature; it passes through the surface when the type is declared in that file alone.
    /// </summary>
    private static IEnumerable<FeatureUse> FeatureUses(SemanticModel model)
    {
        var root = model.SyntaxTree.GetRoot();
        var own = root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();
        if (own is null || FolderOf(own) is not { } folder || !IsFeature(folder))
            yield break;

        // A `new()` has no name to visit, but its symbol is the constructor, which leads to the
        // type.
        var users = root.DescendantNodes()
            .Where(node => node is SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax);
        foreach (var user in users)
        {
            // A namespace gives no type, so a `using` of another feature's namespace does not
            // count until something in it is used.
            if (OutermostTypeOf(model.GetSymbolInfo(user).Symbol) is not { } type)
                continue;
            var used = type.ContainingNamespace.ToDisplayString();
            if (FolderOf(used) is not { } usedFolder || usedFolder == folder || !IsFeature(usedFolder))
                continue;

            var file = Path.GetFileName(model.SyntaxTree.FilePath);
            // Both conditions are needed: the type stands directly in the feature's own namespace,
            // and all its declarations are in the surface file. A partial type with one part
            // elsewhere fails.
            var surface =
                used == $"Tablorn.Game.{usedFolder}"
                && type.DeclaringSyntaxReferences.All(declared =>
                    Path.GetFileName(declared.SyntaxTree.FilePath) == $"{usedFolder}Surface.cs"
                );
            yield return new(folder, usedFolder, surface, $"{file} in {own} uses {type.ToDisplayString()}");
        }
    }

    /// <summary>
    /// Turns a member into its type and a nested type into the one around it, so `Menu.Top` is
    /// judged as `Menu`.
    /// </summary>
    private static INamedTypeSymbol? OutermostTypeOf(ISymbol? symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        while (type?.ContainingType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>
    /// A folder missing from `Layers` counts as 0 here, hence as no feature.
    /// </summary>
    private static bool IsFeature(string folder) => Layers.GetValueOrDefault(folder) == FeatureLayer;

    /// <summary>The first cycle in the uses between features, as "A → B → A", or empty where there is none.</summary>
    private static string Cycle(IEnumerable<(string From, string To)> uses)
    {
        var next = uses.Distinct().ToLookup(use => use.From, use => use.To);
        // Shared by all starts, so each feature is explored once. One that was finished without a
        // cycle cannot lead to one later.
        var done = new HashSet<string>();
        foreach (var start in next.Select(group => group.Key).Order(StringComparer.Ordinal))
        {
            if (Walk(start, []) is { } cycle)
                return string.Join(" → ", cycle);
        }
        return "";

        // Goes depth first and returns the cycle, or null; `path` holds the features from the
        // start to the current one.
        List<string>? Walk(string feature, List<string> path)
        {
            // This test must precede the one on `done`, since features on the path are in `done`
            // too and a cycle would be missed. The slice drops the way in: `Home` met again after
            // Modes, Home, Shop gives Home, Shop, Home.
            if (path.IndexOf(feature) is var seen and >= 0)
                return [.. path[seen..], feature];
            if (!done.Add(feature))
                return null;
            path.Add(feature);
            // `FirstOrDefault` runs the lazy walks at once and stops at the first cycle, while
            // `feature` is still on the path.
            var found = next[feature].Select(to => Walk(to, path)).FirstOrDefault(cycle => cycle is not null);
            // Without this step, a feature reached by two branches would look like a cycle.
            path.RemoveAt(path.Count - 1);
            return found;
        }
    }

    /// <summary>
    /// A namespace stands for itself; taking its container would turn `Tablorn.Game.Modes` into
    /// `Tablorn.Game` and lose the folder.
    /// </summary>
    private static string? NamespaceOf(ISymbol? symbol) =>
        symbol switch
        {
            null => null,
            INamespaceSymbol space => space.ToDisplayString(),
            _ => symbol.ContainingNamespace?.ToDisplayString(),
        };

    /// <summary>
    /// Gives "Modes" for `Tablorn.Game.Modes.Versus`, and null for `System` or for `Tablorn.Game`
    /// alone.
    /// </summary>
    private static string? FolderOf(string space) =>
        space.Split('.') is ["Tablorn", "Game", var folder, ..] ? folder : null;
}
