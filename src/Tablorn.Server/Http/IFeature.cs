namespace Tablorn.Server.Http;

/// <summary>A group of routes.</summary>
internal interface IFeature
{
    void Map(Routes routes);
}
