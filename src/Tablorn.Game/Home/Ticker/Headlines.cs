/*
 * Turns a NotifyType key into one finished line for the ticker, or null when no arm of the switch
 * matches. Names, clubs, cues and figures are drawn from the injected random source at each call,
 * so the same key can give different lines. Drawn values pass through Highlight, which escapes
 * them and adds size and colour, while the sentence around them is plain. BarragePanelScript shows
 * the result and ignores a null.
 */
using Tablorn.Game.App;
using Tablorn.Game.Backend.Files;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Home.Ticker.NotifyType;

namespace Tablorn.Game.Home.Ticker;

/// <summary>Makes up the ticker's news, as rich text.</summary>
public sealed class Headlines(Chance random)
{
    private static readonly string[] mClubList =
    [
        "Paris Club",
        "London Marina Bar",
        "Moscow Winter Pub",
        "SYDNEY Bar",
        "LAS VEGAS CROWN",
        "TOKYO Full House",
    ];

    private static readonly string[] mCueList =
    [
        "Gold Cue",
        "Snake Cue",
        "Sword Cue",
        "Lightning Cue",
        "Cairo Cue",
        "Crowd Cue",
        "Millionaire Cue",
        "Devil Cue",
    ];

    /// <summary>A line of one kind, or null for a kind that does not exist.</summary>
    public string? Compose(string type) =>
        type switch
        {
            TYPE_PVE_UNLOCK_LEVEL => $"{Count(300, 1000)} players successfully unlocked 20 levels in PVE.",
            TYPE_PVE_RANKED_FIRST => $"Player {Name()} ranking #1 in Challenging Mode Now.",
            TYPE_PVP_5_WIN => $"Player {Name()} won 5 consecutive victories in the {Club()}.",
            TYPE_PVE_OPEN_BOX => $"{Count(200, 500)} players unlocked the Surprising Box.",
            TYPE_PVP_RANKED_FIRST => Leader(Name()),
            TYPE_PVP_UNLOCK_CLUB => $"{Count(300, 1000)} players unlocked {Club()}.",
            TYPE_GOT_COINS => $"Player {Name()} won 10M coins.",
            TYPE_GOT_CASH => $"Player {Name()} won 1000 cash.",
            TYPE_BUY_CUE => Purchase(),
            TYPE_PVE_OPEN_BOX_2 => BoxOpening(),
            TYPE_SHOPING_ACTION => "Promotions are in progress in the SHOP, check it out.",
            TYPE_TASK_GUIDE => "Finish the missions to receive more prizes.",
            TYPE_ATTENTION_FB => "If you like this game, you can follow us on the Settings page.",
            TYPE_RANK_PLAYER1 => Leader(RichText.Escape(Saves.GetRankPlayer1Name())),
            _ => null,
        };

    /// <summary>
    /// Escapes before it adds its tags, so it must be given plain text: markup passed in, such as
    /// an already highlighted name, would be escaped along with the rest.
    /// </summary>
    private static string Highlight(string text) => $"<size=30><color=#ffdd00>{RichText.Escape(text)}</color></size>";

    /// <summary>
    /// Inserts the name as it stands, so the caller must pass text that is ready for rich text:
    /// Name() brings its highlight, and the saved player's name is escaped first but not
    /// highlighted.
    /// </summary>
    private static string Leader(string name) => $"Player {name} ranking #1 in 1 on 1 Play Mode now.";

    private string Name() => Highlight(random.Pick(FileUtils.getListFromJson(GlobalConstant.AI_NICKNAME_FILE_PATH)));

    /// <summary>
    /// The corner brackets are ordinary characters here. The ticker swaps them for icon tags after
    /// this text has been escaped, so those tags stay live.
    /// </summary>
    private string Club() => Highlight($"「{random.Pick(mClubList)}」");

    private string Count(int min, int end) => Highlight($"{random.Range(min, end)}");

    private string Purchase()
    {
        var cue = Highlight(random.Pick(mCueList));
        return $"{Name()} purchased {cue} and the winning rate increased by {Highlight($"{random.Range(10, 30)}%")}";
    }

    private string BoxOpening()
    {
        // The cue stays plain here because the chosen prize is highlighted as a whole below.
        var cue = random.Pick(mCueList);
        // All four prizes are made up before one is picked, so each call draws every amount,
        // whichever is shown. Coins come in steps of 50, from 50 × 5 = 250 upwards.
        string[] prizes =
        [
            $"{50 * random.Range(5, 50)} coins",
            $"{random.Range(5, 100)} cash",
            $"{random.Range(177, 2000)} XP",
            $"a {cue}",
        ];
        return $"{Name()} opened the Surprising Box, and got {Highlight(random.Pick(prizes))}";
    }
}
