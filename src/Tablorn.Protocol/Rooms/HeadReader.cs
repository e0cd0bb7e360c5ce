using System.Text.Unicode;

namespace Tablorn.Protocol.Rooms;

/// <summary>
/// Reads the command and the body of an envelope where its bytes lie, making no strings of the names it carries. A
/// relay reads one for every frame, and only the command and the body once a connection is seated.
/// </summary>
public static class HeadReader
{
    private const byte CommandTag = 1 << 3;
    private const byte FromTag = 2 << 3;
    private const byte ExtendTag = (3 << 3) | 2;
    private const byte UserIdTag = (4 << 3) | 2;
    private const byte RoomIdTag = (5 << 3) | 2;

    /// <summary>
    /// Reads an envelope written as the schema has it: its own fields only, each well formed. False for anything else,
    /// which is left to the full parser, so that a plain reading never accepts what that would refuse.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> envelope, out CommandCode command, out ReadOnlySpan<byte> extend)
    {
        command = default;
        extend = default;
        var at = 0;
        while (at < envelope.Length)
        {
            var tag = envelope[at++];
            switch (tag)
            {
                case CommandTag:
                    if (!WireReader.TryVarint(envelope, ref at, out var code))
                        return false;
                    // An enum travels as a varint of which the reader keeps the low 32 bits.
                    command = (CommandCode)(int)code;
                    break;
                case FromTag:
                    if (!WireReader.TryVarint(envelope, ref at, out _))
                        return false;
                    break;
                case ExtendTag:
                    if (!WireReader.TryField(envelope, ref at, out extend))
                        return false;
                    break;
                case UserIdTag:
                case RoomIdTag:
                    if (!WireReader.TryField(envelope, ref at, out var text) || !Utf8.IsValid(text))
                        return false;
                    break;
                default:
                    return false;
            }
        }
        return true;
    }
}
