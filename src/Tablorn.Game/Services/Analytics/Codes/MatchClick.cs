namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A control of the screen over an eight-ball table.</summary>
public enum MatchClick
{
    CueBag = 1,
    Spin = 2,
    Menu = 3,
    AimWheel = 4,
    Leave = 5,
    ChatClosed = 6,
    Guide = 8,
}
