using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Records;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Picks the level that plays each shot of a match, from the club's odds and the player's experience.</summary>
public sealed class LevelChooser
{
    public const int MAX_NUM = 1000;

    private readonly CoinsMarketModel _mCoinsModel;
    private readonly int mUserLv = Saves.GetUserInfo().lv;

    /// <summary>The highest draw of each band, from <see cref="AILevel.Stupid"/> up; empty when no band applies.</summary>
    private int[] _thresholds = [];

    public LevelChooser(CoinsMarketModel club)
    {
        _mCoinsModel = club;
        initAIConfig(Saves.GetCKAIConfigs());
    }

    /// <summary>The level in use. A draw that falls in no band keeps it.</summary>
    public AILevel Level { get; private set; } = AILevel.Normal;

    /// <summary>This shot was drawn in the top band.</summary>
    public bool IS_CURRENT_TOP_AI { get; private set; }

    /// <param name="draw">A number from 1 to <see cref="MAX_NUM"/>.</param>
    public void Choose(int draw)
    {
        var forced = (AILevel)GMController.instance.curAILevel;
        if (forced != GMController.AI_LEVEL_DEFAULT)
        {
            Level = Enum.IsDefined(forced) ? forced : AILevel.Crazy;
            IS_CURRENT_TOP_AI = forced == AILevel.God || !Enum.IsDefined(forced);
            return;
        }

        IS_CURRENT_TOP_AI = false;
        if (Array.FindIndex(_thresholds, threshold => draw <= threshold) is var band and >= 0)
            TakeBand(AILevel.Stupid + band);

        if (mUserLv == 2 || (mUserLv < 2 && Saves.GetUserInfo().GetTestType() == ABTest.A))
            Level = AILevel.SuperStupid;
        else if (mUserLv < 2)
            Level = AILevel.Normal;
    }

    /// <summary>The computer plays one level easier until the player has played in this club, and won there.</summary>
    private void TakeBand(AILevel drawn)
    {
        var wins = Saves.GetDataByMkId(Saves.GetAIGameWinResult(), _mCoinsModel.id);
        var isNewToClub = _mCoinsModel.battle_times <= 0;
        var hasNeverWon = wins.mkId == _mCoinsModel.id && wins.totalWinTimes == 0;

        Level = isNewToClub || hasNeverWon ? drawn - 1 : drawn;
        IS_CURRENT_TOP_AI = drawn == AILevel.God && !isNewToClub;
    }

    private void initAIConfig(List<CoinMarketWinRateControlModel> bands)
    {
        if (_mCoinsModel.IsAllIn)
        {
            var rank = Saves.GetPvpAllInRound() == 1 ? 1 : 0;
            mkAIConfig(bands.OrderByDescending(band => band.low_lv).ElementAtOrDefault(rank));
        }
        else if (bands.Count > 0)
        {
            mkAIConfig(bands.Find(band => band.low_lv <= mUserLv && mUserLv <= band.high_lv));
        }
        else
        {
            Level = mUserLv switch
            {
                <= 3 => AILevel.Stupid,
                <= 10 => AILevel.Normal,
                <= 20 => AILevel.Great,
                <= 25 => AILevel.Crazy,
                _ => AILevel.God,
            };
        }
    }

    private void mkAIConfig(CoinMarketWinRateControlModel? band)
    {
        if (band is null)
            return;

        var rates = band.rate_control;
        double[] shares =
        [
            rates.LevelPercent1,
            rates.LevelPercent2,
            rates.LevelPercent3,
            rates.LevelPercent4,
            rates.LevelPercent5,
        ];
        _thresholds = [.. shares.Select((_, i) => (int)(shares.Take(i + 1).Sum() * MAX_NUM))];
        Facade.Send(NoticeType.PVP_TEST_AI_CONFIG, band);
    }
}
