/*
 * Runs the baker from the current directory, which must be the repository's root. No arguments
 * bake everything, and sheet writes a contact sheet of chosen pictures; the exit code is 0 for
 * success, 1 for a BakeException and 2 for wrong usage.
 */
using Tablorn.Bake;
using Tablorn.Bake.Sounds;

var repository = new Repository(Environment.CurrentDirectory);
var bakery = new Bakery(repository);
try
{
    switch (args)
    {
        case []:
            bakery.BakeAll(SoundBook.Recipes(repository));
            return 0;
        case ["sheet", var file, .. var prefixes] when prefixes.Length > 0:
            File.WriteAllBytes(file, ContactSheet.Draw(bakery.BakePictures(prefixes)));
            return 0;
        default:
            Console.Error.WriteLine("Usage, from the repository's root: Tablorn.Bake [sheet FILE.png PATH-PREFIX...]");
            return 2;
    }
}
catch (BakeException fault)
{
    // In the form that MSBuild reports as a build error.
    Console.Error.WriteLine($"{fault.Origin}: error BAKE: {fault.Message}");
    return 1;
}
