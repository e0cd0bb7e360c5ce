using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The game's code, searched for the texts that can reach a method: through arguments, fields, properties, collections,
/// branches and joins. A text that is only known at run time, such as one made from a number, is not found.
/// </summary>
internal sealed class GameSource
{
    /// <summary>For each variable, parameter, property and method, the expressions that give it a value.</summary>
    private readonly ILookup<ISymbol, IOperation> _givers;

    public GameSource()
    {
        var compilation = Compile();
        Operations =
        [
            .. compilation
                .SyntaxTrees.AsParallel()
                .SelectMany(tree => OperationsIn(compilation.GetSemanticModel(tree))),
        ];
        _givers = Operations
            .SelectMany(FlowsOf)
            .ToLookup(flow => flow.Into.OriginalDefinition, flow => flow.From, SymbolEqualityComparer.Default);
    }

    /// <summary>Every operation in the game's code, each with the file that holds it.</summary>
    public IReadOnlyList<IOperation> Operations { get; }

    /// <summary>Every constant text that is stored or passed on anywhere.</summary>
    public IEnumerable<string> Texts =>
        _givers
            .SelectMany(givers => givers)
            .SelectMany(giver => giver.DescendantsAndSelf())
            .Select(part => part.ConstantValue.Value)
            .OfType<string>();

    /// <summary>The texts that reach the first parameter of the methods of a name.</summary>
    public IEnumerable<string> ValuesGivenTo(Type owner, string method) =>
        _givers
            .Select(givers => givers.Key)
            .OfType<IParameterSymbol>()
            .Where(parameter =>
                parameter.Ordinal == 0
                && parameter.ContainingSymbol.Name == method
                && parameter.ContainingType.Name == owner.Name
            )
            .SelectMany(parameter => ValuesOf(parameter, []));

    /// <summary>The game's code as the compiler sees it, each file under its own path.</summary>
    internal static CSharpCompilation Compile()
    {
        var files = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "game-sources.txt"));
        var libraries = $"{AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")}"
            .Split(Path.PathSeparator)
            .Where(file => !Path.GetFileName(file).StartsWith("Tablorn.Game.", StringComparison.Ordinal));
        return CSharpCompilation.Create(
            "Tablorn.Game",
            files.AsParallel().Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file)),
            libraries.Select(file => MetadataReference.CreateFromFile(file))
        );
    }

    /// <summary>What a search of each file finds in the game's code, in order.</summary>
    internal static List<string> FindInEachFile(Func<SemanticModel, IEnumerable<string>> search)
    {
        var compilation = Compile();
        return
        [
            .. compilation
                .SyntaxTrees.AsParallel()
                .SelectMany(tree => search(compilation.GetSemanticModel(tree)))
                .Distinct()
                .OrderBy(found => found, StringComparer.Ordinal),
        ];
    }

    private static IEnumerable<IOperation> OperationsIn(SemanticModel model) =>
        model
            .SyntaxTree.GetRoot()
            .DescendantNodes(node => model.GetOperation(node) is null)
            .SelectMany(node => model.GetOperation(node)?.DescendantsAndSelf() ?? []);

    private static IEnumerable<(ISymbol Into, IOperation From)> FlowsOf(IOperation operation) =>
        operation switch
        {
            IArgumentOperation { Parameter: { } parameter } argument => [(parameter, argument.Value)],
            IConversionOperation { OperatorMethod.Parameters: [var parameter] } cast => [(parameter, cast.Operand)],
            ISimpleAssignmentOperation store when SymbolOf(store.Target) is { } target => [(target, store.Value)],
            IFieldInitializerOperation { InitializedFields: [var field] } start => [(field, start.Value)],
            IPropertyInitializerOperation { InitializedProperties: [var property] } start => [(property, start.Value)],
            IVariableDeclaratorOperation { Initializer: { } start } local => [(local.Symbol, start.Value)],
            IForEachLoopOperation { Locals: [var item] } loop => [(item, loop.Collection)],
            IReturnOperation { ReturnedValue: { } value } when OwnerOf(value) is { } owner => [(owner, value)],
            _ => [],
        };

    private static ISymbol? OwnerOf(IOperation returned) =>
        returned.SemanticModel?.GetEnclosingSymbol(returned.Syntax.SpanStart) is IMethodSymbol method
            ? method.AssociatedSymbol ?? method
            : null;

    private static ISymbol? SymbolOf(IOperation operation) =>
        operation switch
        {
            IParameterReferenceOperation reference => reference.Parameter,
            ILocalReferenceOperation reference => reference.Local,

            // Members such as a node's name or a notification's type hold unrelated values in their many objects.
            IMemberReferenceOperation
            {
                Member: { DeclaringSyntaxReferences: not [], ContainingType.Name: not "Notification" }
            } reference => reference.Member,
            IInvocationOperation call => call.TargetMethod,
            _ => null,
        };

    /// <summary>A positional record's property has its value from the parameter of the same name.</summary>
    private static IEnumerable<ISymbol> WithItsParameter(ISymbol symbol) =>
        symbol is IPropertySymbol { ContainingType: { IsRecord: true } record }
            ? [symbol, .. record.InstanceConstructors.SelectMany(c => c.Parameters).Where(p => p.Name == symbol.Name)]
            : [symbol];

    /// <summary>Parts that both vary may not vary freely, so only a join with one such part is followed.</summary>
    private static IEnumerable<string> Join(IEnumerable<IEnumerable<string>> parts)
    {
        var choices = parts.Select(part => part.Distinct().ToList()).ToList();
        return choices.Count(choice => choice.Count > 1) > 1
            ? []
            : choices.Aggregate<List<string>, IEnumerable<string>>(
                [""],
                (starts, ends) => starts.SelectMany(_ => ends, string.Concat)
            );
    }

    /// <param name="visited">The symbols that this search has been through, since values can flow in a circle.</param>
    private List<string> ValuesOf(ISymbol symbol, HashSet<ISymbol> visited) =>
        visited.Add(symbol.OriginalDefinition)
            ?
            [
                .. WithItsParameter(symbol.OriginalDefinition)
                    .SelectMany(s => _givers[s])
                    .SelectMany(giver => ValuesOf(giver, visited)),
            ]
            : [];

    private IEnumerable<string> ValuesOf(IOperation? operation, HashSet<ISymbol> visited)
    {
        return operation switch
        {
            null => [],
            { ConstantValue.Value: string text } => [text],
            IConversionOperation cast => ValuesOf(cast.Operand, visited),
            IConditionalOperation choice => AnyOf(choice.WhenTrue, choice.WhenFalse),
            ICoalesceOperation choice => AnyOf(choice.Value, choice.WhenNull),
            ISwitchExpressionOperation choice => AnyOf(choice.Arms.Select(arm => arm.Value)),
            ICollectionExpressionOperation collection => AnyOf(collection.Elements),
            IArrayElementReferenceOperation element => ValuesOf(element.ArrayReference, visited),
            IBinaryOperation or IInterpolatedStringOperation => Join(
                operation.ChildOperations.Select(part => ValuesOf(part, [.. visited]))
            ),
            IInterpolatedStringContentOperation part => ValuesOf(part.ChildOperations.First(), visited),
            _ => SymbolOf(operation) is { } symbol ? ValuesOf(symbol, visited) : [],
        };

        List<string> AnyOf(params IEnumerable<IOperation?> choices) =>
            [.. choices.SelectMany(choice => ValuesOf(choice, visited))];
    }
}
