namespace Tablorn.Bake.Sounds;

/// <summary>Plays one note, given its frequency.</summary>
public delegate Sound Instrument(double hz);
