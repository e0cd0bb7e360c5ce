namespace Tablorn.Protocol.Clubs;

/// <summary>A club: one table with a stake, as one player sees it.</summary>
public sealed class CoinsMarketModel : BaseModel
{
    /// <summary>The title of the club's card.</summary>
    public string category { get; set; } = "";

    /// <summary>The club's name in messages.</summary>
    public string title { get; set; } = "";
    public string rules { get; set; } = "";

    /// <summary>The entry fee in coins.</summary>
    public int single_fee { get; set; }

    /// <summary>The prize of a win.</summary>
    public int total_fee { get; set; }
    public int unlock_level { get; set; }
    public int order_num { get; set; }
    public string bg_url { get; set; } = "";
    public int id { get; set; }

    /// <summary>The coins that one unit of cash buys at this club's door.</summary>
    public int coins_exchange { get; set; }

    /// <summary>When a pocket must be called: 0 never, 1 for the black, 2 for every shot.</summary>
    public int fixed_pocket { get; set; }
    public int online_users { get; set; }
    public int is_all_in { get; set; }

    /// <summary>The coins needed to enter the all-in club.</summary>
    public int lowest_coins { get; set; }
    public int everyday_times_limit { get; set; }

    /// <summary>The games left today, or <see cref="PvpConstants.UnlimitedGames"/>.</summary>
    public int remaining_times { get; set; }
    public int battle_times { get; set; }

    /// <summary>True once the player has won here.</summary>
    public bool first_win { get; set; }
    public PvpRewardModel? reward { get; set; }
    public List<CoinMarketWinRateControlModel> win_rate_control { get; set; } = [];

    /// <summary>The class of the computer opponent: 1 to 4 in the first four coin clubs, 1 elsewhere.</summary>
    public int getOpponentLevel() => id is >= ClubIds.First and <= ClubIds.First + 3 ? id - ClubIds.First + 1 : 1;

    public bool isPracticeMode() => id == ClubIds.Practice;

    public bool isChampionShipMode() => ClubIds.IsChampionship(id);
}
