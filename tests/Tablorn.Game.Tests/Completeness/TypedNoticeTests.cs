using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The game sends, listens to and binds the notices that it declares, each with the type of its body; sending or
/// listening by a name, and taking a body apart by hand, are left to the driver and the tests.
/// </summary>
public sealed class TypedNoticeTests
{
    private const string Messaging = "Tablorn.Game.App.Messaging";

    private readonly GameSource _source = new();

    [Fact]
    public void The_game_sends_and_listens_only_by_declared_notices_and_reads_no_body_by_position()
    {
        var calls = _source.Operations.OfType<IInvocationOperation>().ToList();
        Assert.Contains(calls, IsTypedSend);

        var byName = calls.Where(IsByName);
        var byHand = _source.Operations.Where(TakesANotificationApart);
        Assert.Empty(byName.Concat(byHand).Select(Where).Distinct().Order());
    }

    private static bool IsTypedSend(IInvocationOperation call) =>
        call.TargetMethod is { Name: nameof(Facade.Send), ContainingType.Name: nameof(Facade) }
        && call.TargetMethod.Parameters is [{ Type.Name: nameof(Notice) }, ..];

    /// <summary>A send, a listen or a command bound by a text, other than inside the exchange's own classes.</summary>
    private static bool IsByName(IInvocationOperation call) =>
        call.TargetMethod
            is {
                Name: nameof(Facade.SendNotification) or nameof(Facade.RegisterCommand) or "Listen",
                ContainingType.Name: nameof(Facade) or nameof(GameScript),
                Parameters: [{ Type.SpecialType: SpecialType.System_String }, ..],
            }
        && !SymbolEqualityComparer.Default.Equals(CallerOf(call)?.ContainingType, call.TargetMethod.ContainingType);

    /// <summary>Outside the exchange, a notification is never handled whole: its notice hands over the typed body.</summary>
    private static bool TakesANotificationApart(IOperation operation) =>
        (IsNotification(operation.Type) || IsNotification(MemberOf(operation)?.ContainingType))
        && CallerOf(operation)?.ContainingNamespace?.ToDisplayString() != Messaging;

    private static ISymbol? MemberOf(IOperation operation) =>
        operation switch
        {
            IInvocationOperation call => call.TargetMethod,
            IMemberReferenceOperation reference => reference.Member,
            _ => null,
        };

    private static bool IsNotification(ITypeSymbol? type) =>
        type?.ToDisplayString() == $"{Messaging}.{nameof(Notification)}";

    private static ISymbol? CallerOf(IOperation operation) =>
        operation.SemanticModel?.GetEnclosingSymbol(operation.Syntax.SpanStart);

    private static string Where(IOperation operation)
    {
        var span = operation.Syntax.GetLocation().GetLineSpan();
        return $"{Path.GetFileName(span.Path)}:{span.StartLinePosition.Line + 1}: {operation.Syntax}";
    }
}
