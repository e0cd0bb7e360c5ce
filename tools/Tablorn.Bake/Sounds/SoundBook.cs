using Tablorn.Bake.Sounds.Recipes;

namespace Tablorn.Bake.Sounds;

/// <summary>Every clip of the game. The music takes longest to make, so it comes first.</summary>
public static class SoundBook
{
    private static IEnumerable<SoundRecipe> Clips =>
        [
            LoungeMusic.Track,
            .. TableSounds.All,
            .. MatchSounds.All,
            .. InterfaceSounds.All,
            .. RewardSounds.All,
            .. MiniGameSounds.All,
        ];

    public static IEnumerable<Recipe> Recipes(Repository repository)
    {
        var code = Fingerprint.OfFolder(repository.BakerCode("Sounds"));
        return Clips.Select(clip => new Recipe(
            clip.Path + ".wav",
            Fingerprint.Of(code, clip.Path),
            () => clip.Record().ToWav()
        ));
    }
}
