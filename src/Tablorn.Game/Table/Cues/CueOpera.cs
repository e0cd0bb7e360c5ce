namespace Tablorn.Game.Table.Cues;

/// <summary>
/// What the table leaves the player of the cue: whether the cue is shown, and whether the pointer can turn and strike
/// it. The local table shows and hides its cue with a notice of its own and reads only <see cref="CanAct"/>; the table
/// of a match over the network reads both.
/// </summary>
public readonly record struct CueOpera(bool IsShown, bool CanAct)
{
    /// <summary>Shown and in the player's hands.</summary>
    public static CueOpera Free => new(IsShown: true, CanAct: true);

    /// <summary>Shown, but out of the player's reach: a drag of the power bar, a menu over the table.</summary>
    public static CueOpera Held => new(IsShown: true, CanAct: false);

    /// <summary>Hidden, and out of reach.</summary>
    public static CueOpera Away => new(IsShown: false, CanAct: false);

    /// <summary>Shown, and in the player's hands only when <paramref name="canAct"/> is true.</summary>
    public static CueOpera Shown(bool canAct) => new(IsShown: true, canAct);
}
