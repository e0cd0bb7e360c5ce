using Tablorn.Rules;

namespace Tablorn.Game.Tests.Table.Rules;

/// <summary>Reads a shot from words: "hit:3" the cue ball meets 3, "rail:3" 3 meets a cushion, "pot:3" or "pot:3:A" 3 drops.</summary>
internal static class ShotText
{
    public static Shot Parse(string text)
    {
        Dictionary<int, List<string>> contacts = [];
        Dictionary<int, string> pots = [];
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
        {
            var ball = int.Parse(word[1]);
            if (word[0] == "pot")
                pots[ball] = word.ElementAtOrDefault(2) ?? "A";
            else if (word[0] == "hit")
                Touch(BallNumbers.Cue, BallNumbers.TagOf(ball));
            else
                Touch(ball, TagConstants.BUMPER);
        }

        return new Shot(contacts, pots);

        void Touch(int ball, string tag) => contacts[ball] = [.. contacts.GetValueOrDefault(ball) ?? [], tag];
    }
}
