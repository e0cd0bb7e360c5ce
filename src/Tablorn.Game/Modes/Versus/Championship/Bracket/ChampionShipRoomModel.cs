using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>One match of the bracket.</summary>
public sealed class ChampionShipRoomModel(
    int roomId,
    int nextRoomId,
    UserModel? user1,
    UserModel? user2,
    ChampionShipRoomType roomType,
    ChampionShipRoomStatus roomStatus,
    ChampionShipRoomPVPType pvpType
)
{
    public int roomId { get; } = roomId;

    /// <summary>The room that the winner enters. The final's is not in the bracket.</summary>
    public int nextRoomId { get; } = nextRoomId;

    public UserModel? user1 { get; set; } = user1;

    public UserModel? user2 { get; set; } = user2;

    public UserModel? winner { get; set; }

    public ChampionShipRoomType roomType { get; } = roomType;

    public ChampionShipRoomStatus roomStatus { get; set; } = roomStatus;

    public ChampionShipRoomPVPType pvpType { get; } = pvpType;

    /// <summary>In one of the player's rooms, the player's entry.</summary>
    public UserModel? Player
    {
        get => IsPlayerFirst ? user1 : user2;
        set => (user1, user2) = IsPlayerFirst ? (value, user2) : (user1, value);
    }

    /// <summary>In one of the player's rooms, the other entry.</summary>
    public UserModel? Opponent => IsPlayerFirst ? user2 : user1;

    private bool IsPlayerFirst => user1?.user_id == Saves.GetUserId();
}
