using Tablorn.Bake;

var bakery = new Bakery(new Repository(Environment.CurrentDirectory));
try
{
    switch (args)
    {
        case []:
            bakery.BakeAll();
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
