using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Tablorn.Engine.Scenes;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The match state has one writer: its values are read anywhere, but only the controller's own operations assign them,
/// so that the local table and an online match change it in the same few ways. What it hands out of its lists, its
/// dictionaries and its records takes no change, so a write through them does not compile, nor works by a cast.
/// </summary>
public sealed class MatchWriterTests
{
    private static readonly string Controller = typeof(PVPController).FullName!;

    [Fact]
    public void Only_the_controller_assigns_to_the_match()
    {
        Assert.Empty(GameSource.FindInEachFile(OutsideWrites));
    }

    [Fact]
    public void The_match_hands_out_nothing_that_takes_a_change()
    {
        var match = new PVPController();
        match.Rack(new Node("8"), new Node("1"), new Node("2"), new Node("3"));
        var queries = new[] { BallGroup.Solids, BallGroup.Stripes }.SelectMany(group =>
            new[] { ($"BallsOf({group})", match.BallsOf(group)), ($"TargetsOf({group})", match.TargetsOf(group)) }
        );

        Assert.Empty(Writable(typeof(PVPController), [.. ValuesOf(match), .. queries]));
    }

    [Fact]
    public void A_value_that_takes_a_change_is_found()
    {
        var state = new Leaky();

        Assert.Equal(
            [
                nameof(Leaky.List),
                nameof(Leaky.Dictionary),
                nameof(Leaky.Set),
                nameof(Leaky.Array),
                nameof(Leaky.ListAsView),
                nameof(Leaky.Record),
            ],
            Writable(typeof(Leaky), ValuesOf(state))
        );
    }

    [Theory]
    [InlineData("match.isGameOver = true;", true)]
    [InlineData("match.poleNum++;", true)]
    [InlineData("--match.poleNum;", true)]
    [InlineData("match.poleNum += 2;", true)]
    [InlineData("(match.hasRule, match.isPlayerSolid) = (true, false);", true)]
    [InlineData("_ = new PVPController { isGameOver = true };", true)]
    [InlineData("var over = match.isGameOver; match.EndGame();", false)]
    [InlineData("var shots = 0; shots++; (shots, _) = (match.poleNum, 0);", false)]
    public void A_write_is_found_however_it_is_written(string statements, bool writes)
    {
        const string controller = """
            namespace Tablorn.Game.Table.State
            {
                public class PVPController
                {
                    public bool isGameOver { get; set; }
                    public bool hasRule { get; set; }
                    public bool isPlayerSolid { get; set; }
                    public int poleNum { get; set; }
                    public void EndGame() => isGameOver = true;
                }
            }
            """;
        var caller = $$"""
            using Tablorn.Game.Table.State;
            namespace Tablorn.Game.Table.Play { class Rules { void Play(PVPController match) { {{statements}} } } }
            """;
        var compilation = CSharpCompilation.Create(
            "Writes",
            [CSharpSyntaxTree.ParseText(controller), CSharpSyntaxTree.ParseText(caller)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        Assert.Empty(OutsideWrites(compilation.GetSemanticModel(compilation.SyntaxTrees[0])));
        Assert.Equal(writes, OutsideWrites(compilation.GetSemanticModel(compilation.SyntaxTrees[1])).Any());
    }

    private static IEnumerable<(string Name, object? Value)> ValuesOf(object state) =>
        state
            .GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, property.GetValue(state)));

    /// <summary>
    /// The values that a holder could change: a collection that is not read-only, whatever type it is handed out as,
    /// and a record declared beside the holder with a property that can be set after it is made.
    /// </summary>
    private static IEnumerable<string> Writable(Type holder, IEnumerable<(string Name, object? Value)> values) =>
        values.Where(value => TakesChange(holder, value.Value)).Select(value => value.Name);

    private static bool TakesChange(Type holder, object? value) =>
        value switch
        {
            null or string => false,
            Array => true,
            IList list => !list.IsReadOnly,
            IDictionary dictionary => !dictionary.IsReadOnly,
            _ when CollectionOf(value.GetType()) is { } collection => !(bool)
                collection.GetProperty("IsReadOnly")!.GetValue(value)!,
            _ => value.GetType().Namespace == holder.Namespace && value.GetType().GetProperties().Any(IsSettable),
        };

    private static Type? CollectionOf(Type type) =>
        type.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static bool IsSettable(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true } setter
        && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    /// <summary>Every assignment, increment or deconstruction into a match value from outside the controller.</summary>
    private static IEnumerable<string> OutsideWrites(SemanticModel model)
    {
        foreach (var target in model.SyntaxTree.GetRoot().DescendantNodes().SelectMany(TargetsOf))
        {
            if (
                model.GetSymbolInfo(target).Symbol is IPropertySymbol or IFieldSymbol
                && model.GetSymbolInfo(target).Symbol!.ContainingType.ToDisplayString() == Controller
                && model.GetEnclosingSymbol(target.SpanStart)?.ContainingType?.ToDisplayString() != Controller
            )
            {
                var line = target.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                yield return $"{Path.GetFileName(model.SyntaxTree.FilePath)}:{line} assigns {target}";
            }
        }
    }

    private static IEnumerable<ExpressionSyntax> TargetsOf(SyntaxNode node) =>
        node switch
        {
            AssignmentExpressionSyntax assignment => Unpacked(assignment.Left),
            PostfixUnaryExpressionSyntax step when IsStep(step.Kind()) => [step.Operand],
            PrefixUnaryExpressionSyntax step when IsStep(step.Kind()) => [step.Operand],
            _ => [],
        };

    private static bool IsStep(SyntaxKind kind) =>
        kind
            is SyntaxKind.PostIncrementExpression
                or SyntaxKind.PostDecrementExpression
                or SyntaxKind.PreIncrementExpression
                or SyntaxKind.PreDecrementExpression;

    /// <summary>The places that a deconstruction writes to, however deeply its tuples nest.</summary>
    private static IEnumerable<ExpressionSyntax> Unpacked(ExpressionSyntax target) =>
        target is TupleExpressionSyntax tuple
            ? tuple.Arguments.SelectMany(part => Unpacked(part.Expression))
            : [target];
}

/// <summary>A state that leaks its parts in each of the ways that the match must not, beside two that are safe.</summary>
internal sealed class Leaky
{
    private readonly List<int> _items = [1];

    public List<int> List => _items;

    public Dictionary<int, int> Dictionary { get; } = [];

    public HashSet<int> Set { get; } = [];

    public int[] Array { get; } = [1];

    public IReadOnlyList<int> ListAsView => _items;

    public IReadOnlyList<int> View => _items.AsReadOnly();

    public Leaked Record { get; } = new();

    public Figures Figures { get; } = new();
}

internal sealed record Leaked
{
    public int Count { get; set; }
}

internal sealed record Figures
{
    public int Count { get; init; }
}
