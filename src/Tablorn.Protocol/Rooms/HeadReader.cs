using System.Text.Unicode;

namespace Tablorn.Protocol.Rooms;

/// <summary>
/// Reads the command and the body of an envelope where its bytes lie, making no strings of the names it carries. A
/// relay reads one for every frame, and only the command and the body once a connection is seated.
/// </summary>
public static class HeadReader
{
    // The field numbers are the generated envelope's; only the wire format's own rules are written here.
    private const byte CommandTag = (byte)(Head.CommandFieldNumber << 3 | WireReader.Varint);
    private const byte FromTag = (byte)(Head.FromFieldNumber << 3 | WireReader.Varint);
    private const byte ExtendTag = (byte)(Head.ExtendFieldNumber << 3 | WireReader.LengthDelimited);
    private const byte UserIdTag = (byte)(Head.UserIDFieldNumber << 3 | WireReader.LengthDelimited);
    private const byte RoomIdTag = (byte)(Head.RoomIDFieldNumber << 3 | WireReader.LengthDelimited);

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
