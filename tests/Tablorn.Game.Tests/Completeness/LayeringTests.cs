using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The game's folders stand in three layers, and a folder uses only its own layer and those below it: the shell, the
/// kit, the backend and the services at the bottom; the table and the computer player above them; the features on top.
/// The start of the game, which binds them all together, is the one folder above the features.
/// </summary>
public sealed class LayeringTests
{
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
        var own = root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();
        if (own is null || FolderOf(own) is not { } folder)
            yield break;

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

    private static string? NamespaceOf(ISymbol? symbol) =>
        symbol switch
        {
            null => null,
            INamespaceSymbol space => space.ToDisplayString(),
            _ => symbol.ContainingNamespace?.ToDisplayString(),
        };

    private static string? FolderOf(string space) =>
        space.Split('.') is ["Tablorn", "Game", var folder, ..] ? folder : null;
}
