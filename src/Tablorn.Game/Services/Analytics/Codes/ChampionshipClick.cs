namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A button of a championship's result screen.</summary>
public enum ChampionshipClick
{
    Back = 1,
    PlayAgain = 2,
}
