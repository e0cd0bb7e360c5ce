namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>How far a request for a rematch has come.</summary>
public enum RematchStep
{
    Asked = 1,
    Started = 2,
    Refused = 3,
}
