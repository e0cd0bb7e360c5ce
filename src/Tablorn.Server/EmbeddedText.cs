namespace Tablorn.Server;

/// <summary>The catalogues and pages, which are built into the server so that it needs no files beside it.</summary>
internal static class EmbeddedText
{
    public static string Read(string fileName)
    {
        using var stream =
            typeof(EmbeddedText).Assembly.GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException("The file is not built into the server.", fileName);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
