namespace Tablorn.Server;

/// <summary>A JSON file of content that lies beside its feature.</summary>
internal interface ICatalogueFile
{
    /// <summary>What is wrong with the file, beyond what its types already rule out.</summary>
    IEnumerable<string> Problems(Catalogue whole);
}
