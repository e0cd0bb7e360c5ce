namespace Tablorn.Server.Tests.Fixtures;

/// <summary>The calls that many tests make, in the notation of <see cref="Client"/>.</summary>
internal static class Calls
{
    public static string Stake(int club, long bet = 0) => $"POST /bl/coins/market mid={club}&bet={bet}";

    public static string Settle(int club, bool won, long bet = 0, int? game = null) =>
        $"PUT /bl/coins/market mid={club}&is_win={(won ? 1 : 0)}&bet={bet}&gc_num=0{(game is null ? "" : $"&game={game}")}";
}
