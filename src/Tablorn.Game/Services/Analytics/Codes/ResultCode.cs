namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>How a game ended for the player.</summary>
public enum ResultCode
{
    Undecided = -1,
    Won = 1,
    Lost = 2,
    Abandoned = 3,
}

public static class ResultCodes
{
    extension(ResultCode)
    {
        public static ResultCode Of(bool won) => won ? ResultCode.Won : ResultCode.Lost;
    }
}
