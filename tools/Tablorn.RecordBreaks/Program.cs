/*
 * Writes two break libraries into the assets folder given, one with the cue ball placed at random
 * and one from the spot. Both share one table and one recorder, whose random numbers run on, so
 * their order affects the second library.
 */
using Tablorn.Drive.Sparring;
using Tablorn.Game.Ai.Breaks;
using Tablorn.RecordBreaks;

if (args is not [var assets] || !Directory.Exists(assets))
{
    Console.Error.WriteLine("Usage: Tablorn.RecordBreaks ASSETS_FOLDER");
    Console.Error.WriteLine("Records the computer's two break libraries anew. Run it after any change to the physics.");
    return 2;
}

using var table = new SparringTable(seed: 1);
var recorder = new BreakRecorder(table);
foreach (
    var (path, placesBall) in new[]
    {
        (OpenBallDataScript.PutBallPath, true),
        (OpenBallDataScript.NotPutBallPath, false),
    }
)
{
    var file = Path.Combine(assets, path + ".json");
    var library = recorder.CreateOpenBallData(placesBall);
    KickTypeData.SaveData(library, file);
    Console.WriteLine($"{file}: {library._openData.Count} breaks");
}
return 0;
