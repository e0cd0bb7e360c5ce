/*
 * Plays the game's own tables to find strokes that win, and writes each one found as JSON under
 * the assets folder. The arguments choose between levels and lucky-shot layouts, and both paths
 * read a layout, run a solver on it with the same seed and record the result. A failure is counted
 * and the loop moves on, so the exit code is 0 only when every requested number was solved, 1 when
 * some were not, and 2 for bad arguments.
 */
using System.Text.Json;
using Tablorn.Drive;
using Tablorn.Drive.Levels;
using Tablorn.Drive.LuckyShot;
using Tablorn.Game.App;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol;
using Tablorn.SolveLevels;

if (args is not [var assets, .. var levels] || !Directory.Exists(assets))
{
    Console.Error.WriteLine("Usage: Tablorn.SolveLevels ASSETS_FOLDER [LEVEL...]");
    Console.Error.WriteLine("       Tablorn.SolveLevels ASSETS_FOLDER lucky [LAYOUT...]");
    Console.Error.WriteLine(
        "Finds and records a clear of each level, or a centre-ring stroke of each lucky-shot layout. Run it after any"
            + " change to the physics or a layout."
    );
    return 2;
}

const int Seed = 1;
const int LuckyShotLayouts = 14;
// Set before the branch below because SolveLuckyShots captures it. The fixed newline keeps the
// output the same on every platform.
var readable = new JsonSerializerOptions { WriteIndented = true, NewLine = "\n" };
if (levels is ["lucky", .. var layouts])
    return SolveLuckyShots(layouts.Length > 0 ? layouts.Select(int.Parse) : Enumerable.Range(1, LuckyShotLayouts));
// Select is lazy, so with "3 x" level 3 is solved and written before parsing "x" throws.
var numbers = levels.Length > 0 ? levels.Select(int.Parse) : Enumerable.Range(1, 60);
var failed = 0;
foreach (var number in numbers)
{
    var layoutFile = Path.Combine(assets, "Source/Config/Level", $"{number}.json");
    var layout = Json.Read<TableBaseModel>(File.ReadAllText(layoutFile)) ?? throw new InvalidDataException(layoutFile);
    using var solver = new LevelSolver(Seed, layout);
    List<ClearShot>? shots;
    // Only a DriveException is counted as a failed level; any other exception ends the run.
    try
    {
        shots = solver.Solve();
    }
    catch (DriveException error)
    {
        Console.WriteLine($"level {number}: no clear found, for {error.Message}");
        failed++;
        continue;
    }
    if (shots is null)
    {
        Console.WriteLine($"level {number}: no clear found after {solver.ShotsTried} shots");
        failed++;
        continue;
    }

    // Reached only with a clear in hand, so a failed level leaves any earlier record untouched.
    var file = Path.Combine(assets, LevelClear.Folder, $"{number}.json");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllText(file, JsonSerializer.Serialize(new LevelClear(number, Seed, shots), readable) + "\n");
    Console.WriteLine($"level {number}: {shots.Count} strokes, {solver.ShotsTried} shots tried");
}
return failed == 0 ? 0 : 1;

int SolveLuckyShots(IEnumerable<int> numbers)
{
    var missed = 0;
    foreach (var number in numbers)
    {
        var layoutFile = Path.Combine(assets, GlobalConstant.LUCKYSHOT_CONFIG_PATH, $"{number}.json");
        var layout =
            Json.Read<TableBaseModel>(File.ReadAllText(layoutFile)) ?? throw new InvalidDataException(layoutFile);
        var solver = new LuckyShotSolver(Seed, layout);
        // Null means the aim search gave up, and that layout's existing record stays as it was.
        if (solver.Solve() is not { } shot)
        {
            Console.WriteLine($"lucky shot {number}: no centre ring found after {solver.ShotsTried} shots");
            missed++;
            continue;
        }

        var file = Path.Combine(assets, LuckyShotRecord.Folder, $"{number}.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var record = new LuckyShotRecord(number, Seed, shot);
        File.WriteAllText(file, JsonSerializer.Serialize(record, readable) + "\n");
        Console.WriteLine($"lucky shot {number}: {shot}, {solver.ShotsTried} shots tried");
    }
    return missed == 0 ? 0 : 1;
}
