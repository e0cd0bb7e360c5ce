namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>Where a profile login was started, as analytics counts it.</summary>
public enum LoginPlace
{
    Splash = 1,
    Settings = 2,
    Home = 3,
    Dialog = 4,
}
