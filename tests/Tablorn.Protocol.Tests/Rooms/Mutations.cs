/*
 * Supplies the reader tests with damaged input that is repeatable: the same samples and seed give
 * the same sequence, so a failure can be replayed.
 */
namespace Tablorn.Protocol.Tests.Rooms;

/// <summary>Messages made from well-formed ones by cutting one short, changing a byte, or joining two.</summary>
internal static class Mutations
{
    public static IEnumerable<byte[]> Of(TheoryData<byte[]> plain, int seed, int count = 5000)
    {
        var random = new Random(seed);
        // Empty samples are dropped because there is no byte in them to change.
        var seeds = ((IEnumerable<object[]>)plain)
            .Select(row => (byte[])row[0])
            .Where(bytes => bytes.Length > 0)
            .ToList();
        for (var round = 0; round < count; round++)
        {
            // The copy keeps a changed byte from spoiling the sample for later rounds.
            var message = seeds[random.Next(seeds.Count)].ToArray();
            switch (random.Next(3))
            {
                case 0:
                    message = message[..random.Next(message.Length)];
                    break;
                case 1:
                    message[random.Next(message.Length)] = (byte)random.Next(256);
                    break;
                default:
                    message = [.. message, .. seeds[random.Next(seeds.Count)]];
                    break;
            }
            yield return message;
        }
    }
}
