namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A control of the help dialog.</summary>
public enum HelpClick
{
    Tab = 0,
    Feedback = 1,
    FollowUs = 2,
}
