using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The match state has one writer: its values are read anywhere, but only the controller's own operations assign them,
/// so that the local table and an online match change it in the same few ways.
/// </summary>
public sealed class MatchWriterTests
{
    private static readonly string Controller = typeof(PVPController).FullName!;

    [Fact]
    public void Only_the_controller_assigns_to_the_match()
    {
        Assert.Empty(GameSource.FindInEachFile(OutsideWrites));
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
