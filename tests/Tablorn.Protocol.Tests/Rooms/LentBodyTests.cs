using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Protocol.Tests.Rooms;

public sealed class LentBodyTests
{
    [Fact]
    public void Each_lend_shows_the_body_just_lent_whatever_lengths_came_before()
    {
        var lent = new LentBody();
        // Lengths again and again, past the buffer's first size and past the views that it keeps; each as bytes, then
        // as a message written in place, which lends the bytes that the message serializes to.
        var lengths = new[] { 3, 3, 0, 10, 3, 300, 10, 5000, 3 }.Concat(Enumerable.Range(1, 150)).Append(3);
        var n = 0;
        foreach (var length in lengths)
        {
            var body = Enumerable.Range(0, length).Select(i => (byte)(i * 7 + n)).ToArray();
            n++;
            Assert.Equal(body, lent.Lend(body).ToByteArray());
            var message = new RoomChat { ChatMsg = new string((char)('a' + n % 26), length) };
            Assert.Equal(message.ToByteArray(), lent.Lend(message).ToByteArray());
        }
    }
}
