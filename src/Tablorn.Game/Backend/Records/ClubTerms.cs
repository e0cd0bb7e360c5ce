using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Backend.Records;

/// <summary>What a club's record means to a player at its door.</summary>
public static class ClubTerms
{
    extension(CoinsMarketModel club)
    {
        public bool IsAllIn => club.is_all_in == PvpConstants.YES;

        /// <summary>The least that a player must hold to enter.</summary>
        public int CoinsToEnter => club.IsAllIn ? club.lowest_coins : club.single_fee;

        /// <summary>The shooter calls a pocket for the black.</summary>
        public bool CallsTheBlack => club.fixed_pocket == 1;

        /// <summary>The shooter calls a pocket for every shot, once the groups are assigned.</summary>
        public bool CallsEveryShot => club.fixed_pocket == 2;

        public bool HasGamesLeft => club.remaining_times is PvpConstants.UnlimitedGames or > 0;

        /// <summary>What a first victory here pays; 0 once it has been won.</summary>
        public long FirstWinCoins =>
            club.first_win
                ? 0
                : club.reward?.first_win.FindLast(item => item.type == MallConstants.REWARD_TYPE_COINS)?.value ?? 0;

        /// <summary>The cash that buys the missing coins, in whole units; null if none are missing or it cannot be paid.</summary>
        public int? CashToEnter(UserModel user)
        {
            var missing = club.CoinsToEnter - user.coins;
            if (missing <= 0 || missing > (long)user.cash * club.coins_exchange)
                return null;

            return (int)((missing + club.coins_exchange - 1) / club.coins_exchange);
        }
    }
}
