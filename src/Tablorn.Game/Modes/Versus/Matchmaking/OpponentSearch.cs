using Tablorn.Game.App;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Backend.Records;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>Invents the people who seem to be waiting in a club, and settles on the last of them.</summary>
public sealed class OpponentSearch(UserModel player, CoinsMarketModel club, Chance random)
{
    private const int LevelSpread = 2;
    private const int AllInLevelLead = 10;

    private readonly List<string> mNameList = FileUtils.getListFromJson(GlobalConstant.AI_NICKNAME_FILE_PATH);

    public CoinsMarketModel Club => club;

    public Portrait Face { get; private set; }

    public string Name { get; private set; } = "";

    public void NextCandidate() => (Face, Name) = (Portrait.Draw(random).Unlike(player), random.Pick(mNameList).Trim());

    /// <summary>The opponent's record. A beginner always meets somebody who looks just as new.</summary>
    public UserModel Settle()
    {
        if (player.IsBeginner)
            (Face, Name) = (Portrait.DrawFromPlayerSet(random).Unlike(player), $"Guest{random.Range(1000, 10_001)}");

        var level = random.Range(
            player.lv - LevelSpread,
            player.lv + (club.IsAllIn ? AllInLevelLead : LevelSpread) + 1
        );
        return new()
        {
            name = Name,
            lv = Math.Max(level, Math.Max(1, club.unlock_level)),
            avatar_url = Face.Url,
            IsShowFBAvatar = Face.IsOpponentSet,
            cue = UtilMethod.instance.GenerateAICue(club),
        };
    }
}
