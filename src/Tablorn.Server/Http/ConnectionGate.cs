using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Tablorn.Protocol;

namespace Tablorn.Server.Http;

/// <summary>
/// Lets an HTTP connection in while the budget has room. One past it reads its request (the head, and a body as long
/// as the head declares), is answered 503 with an envelope that says the server is full, and is closed; the
/// connections already open never notice.
/// </summary>
internal static class ConnectionGate
{
    public const string Full = "The server is full right now. Try again in a moment.";

    private const int MostHeadBytes = 64 * 1024;
    private const int MostRequestBytes = 1024 * 1024;
    private static readonly TimeSpan HeadWait = TimeSpan.FromSeconds(2);
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();
    private static readonly byte[] Answer = MakeAnswer();

    public static Func<ConnectionDelegate, ConnectionDelegate> Guard(ConnectionBudget budget) =>
        next =>
            async connection =>
            {
                if (!budget.TryOpen())
                {
                    await RefuseAsync(connection, budget).ConfigureAwait(false);
                    return;
                }
                try
                {
                    await next(connection).ConfigureAwait(false);
                }
                finally
                {
                    budget.Close();
                }
            };

    private static async Task RefuseAsync(ConnectionContext connection, ConnectionBudget budget)
    {
        if (!budget.TryRefuse())
        {
            connection.Abort();
            return;
        }
        try
        {
            // The request is read first: a connection closed with bytes unread is reset, and the reset can overtake
            // the answer, or break the client's pipe while it still sends its body.
            using var wait = new CancellationTokenSource(HeadWait);
            await ReadRequestAsync(connection, wait.Token).ConfigureAwait(false);
            await connection.Transport.Output.WriteAsync(Answer, wait.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or ConnectionResetException)
        {
            // Gone, or too slow to say what it wanted: it is closed all the same.
        }
        finally
        {
            await connection.Transport.Output.CompleteAsync().ConfigureAwait(false);
            await connection.Transport.Input.CompleteAsync().ConfigureAwait(false);
            budget.Refused();
        }
    }

    private static async Task ReadRequestAsync(ConnectionContext connection, CancellationToken cancel)
    {
        var input = connection.Transport.Input;
        long? left = null;
        while (true)
        {
            var read = await input.ReadAsync(cancel).ConfigureAwait(false);
            var buffer = read.Buffer;
            if (left is null)
            {
                // The head is kept whole in the pipe until its end has come, however it was split.
                var reader = new SequenceReader<byte>(buffer);
                if (!reader.TryReadTo(out ReadOnlySequence<byte> head, HeadEnd))
                {
                    input.AdvanceTo(buffer.Start, buffer.End);
                    if (read.IsCompleted || buffer.Length >= MostHeadBytes)
                        return;
                    continue;
                }
                left = reader.Consumed + BodyLength(head);
            }
            left -= buffer.Length;
            input.AdvanceTo(buffer.End);
            if (read.IsCompleted || left <= 0)
                return;
        }
    }

    // The body that the head declares; a request without a length (or with a chunked one) is answered after its head.
    private static long BodyLength(ReadOnlySequence<byte> head)
    {
        const string name = "content-length:";
        var text = Encoding.ASCII.GetString(head);
        foreach (var line in text.Split("\r\n"))
        {
            if (
                line.StartsWith(name, StringComparison.OrdinalIgnoreCase)
                && long.TryParse(line.AsSpan(name.Length).Trim(), out var length)
                && length >= 0
            )
                return Math.Min(length, MostRequestBytes);
        }
        return 0;
    }

    private static byte[] MakeAnswer()
    {
        var body = Json.Write(new BaseResponse { code = StatusCodes.Status503ServiceUnavailable, msg = Full });
        var bodyBytes = Encoding.UTF8.GetBytes(body);
        var head =
            "HTTP/1.1 503 Service Unavailable\r\n"
            + "Content-Type: application/json; charset=utf-8\r\n"
            + $"Content-Length: {bodyBytes.Length}\r\n"
            + "Retry-After: 5\r\n"
            + "Connection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. bodyBytes];
    }
}
