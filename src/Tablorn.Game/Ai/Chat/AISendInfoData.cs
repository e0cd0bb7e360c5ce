/*
 * PvpAIStateController sends these texts as chat lines and also matches an incoming phrase against
 * five of them, exactly and by case, so rewording one of those changes what gets an answer too.
 */
namespace Tablorn.Game.Ai.Chat;

/// <summary>The phrases that the computer says and answers.</summary>
public static class AISendInfoData
{
    public const string Amazing = "That was amazing!";
    public const string GiveMeAChance = "Give me a chance!";
    public const string GoingToWin = "I'm going to win!";
    public const string GoodLuck = "Good luck";
    /// <summary>
    /// Answers OneMoreGame at probability 20, which passes on draws 0 to 20.
    /// </summary>
    public const string GottaRun = "Sorry gotta run";
    public const string Hehe = "Hehe";
    public const string Hello = "Hello!";
    public const string HurryUp = "Please hurry up!";
    public const string NeverGiveUp = "Never give up!";
    public const string NiceCue = "Nice Cue";
    public const string NiceShot = "Nice shot";
    public const string OneMoreGame = "One more game?";
    public const string Oops = "Oops";
    public const string SeeHowIPlay = "See how i play!";
    public const string Thanks = "Thanks";
    public const string Unlucky = "Unlucky";
    public const string WatchAndLearn = "Watch and learn!";
    /// <summary>
    /// As an incoming phrase it has two replies, Thanks and Hehe: one is picked, then its own
    /// probability decides whether it is sent.
    /// </summary>
    public const string WellPlayed = "Well played";
    public const string YoureGood = "You're good";
}
