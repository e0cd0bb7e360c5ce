using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Backend.Records;

/// <summary>What a player's record means to the game.</summary>
public static class PlayerTerms
{
    extension(UserModel user)
    {
        /// <summary>The player has yet to rise a level.</summary>
        public bool IsBeginner => user.lv <= 1;
    }
}
