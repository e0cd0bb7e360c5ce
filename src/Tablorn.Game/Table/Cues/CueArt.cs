/*
 * Holds the resource paths of the cue's pictures as compile-time constants under one shared
 * folder, so renaming or moving a picture means changing its path here, and another assembly that
 * uses a constant keeps the old value until it is rebuilt.
 */
namespace Tablorn.Game.Table.Cues;

/// <summary>The resource paths of the pictures of the cue and its controls.</summary>
public static class CueArt
{
    public const string Shadow = "Table/Cue/shadow";
    public const string PowerCue = "Table/Cue/power-cue";
    public const string PowerScale = "Table/Cue/power-scale";
    public const string Pointers = "Table/Cue/pointers";
    public const string SpinBall = "Table/Cue/spin-ball";
    public const string CalledPocket = "Table/Cue/pocket-called";
    public const string PocketHint = "Table/Cue/pocket-hint";
    public const string OpponentPocketHint = "Table/Cue/pocket-hint-opponent";
    public const string Force = "Table/Cue/stat-force";
    public const string Aim = "Table/Cue/stat-aim";
    public const string Spin = "Table/Cue/stat-spin";
    public const string Time = "Table/Cue/stat-time";
}
