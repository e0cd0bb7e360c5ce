namespace Tablorn.Game.Table.Cues;

/// <summary>What a cue's attributes do to a shot.</summary>
public static class CueArrConstants
{
    /// <summary>The multiplier of shot power for each cue force from 0 to 100.</summary>
    // csharpier-ignore
    public static IReadOnlyList<float> CUE_FORCE_VALUES { get; } =
    [
        1.00f, 1.01f, 1.01f, 1.02f, 1.02f, 1.03f, 1.03f, 1.04f, 1.04f, 1.05f,
        1.05f, 1.06f, 1.06f, 1.07f, 1.07f, 1.08f, 1.08f, 1.09f, 1.09f, 1.10f,
        1.10f, 1.11f, 1.11f, 1.11f, 1.12f, 1.12f, 1.13f, 1.13f, 1.14f, 1.14f,
        1.15f, 1.15f, 1.16f, 1.16f, 1.17f, 1.17f, 1.18f, 1.18f, 1.19f, 1.19f,
        1.20f, 1.20f, 1.21f, 1.21f, 1.22f, 1.22f, 1.23f, 1.23f, 1.24f, 1.24f,
        1.25f, 1.25f, 1.26f, 1.26f, 1.27f, 1.27f, 1.27f, 1.28f, 1.28f, 1.29f,
        1.29f, 1.30f, 1.30f, 1.31f, 1.31f, 1.32f, 1.32f, 1.33f, 1.33f, 1.34f,
        1.34f, 1.35f, 1.35f, 1.36f, 1.36f, 1.37f, 1.37f, 1.38f, 1.38f, 1.39f,
        1.39f, 1.40f, 1.40f, 1.41f, 1.41f, 1.42f, 1.42f, 1.43f, 1.43f, 1.43f,
        1.44f, 1.44f, 1.45f, 1.45f, 1.46f, 1.46f, 1.47f, 1.47f, 1.48f, 1.49f,
        1.50f,
    ];
}
