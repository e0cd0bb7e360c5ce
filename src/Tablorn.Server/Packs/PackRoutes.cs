using Tablorn.Protocol;
using Tablorn.Protocol.Packs;
using Tablorn.Server.Http;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Packs;

/// <summary>The versions and archives of the resource packs. Each archive has its own route: no request names a file.</summary>
internal sealed class PackRoutes(string folder) : IFeature
{
    private const int MaxKeyLength = 64;

    private readonly Dictionary<string, Pack> _packs = Pack.FindAll(folder).ToDictionary(pack => pack.Key);

    public void Map(Routes routes)
    {
        routes.Open(HttpMethods.Get, ServiceConstants.GET_RESOURCE_CONFIG, DescribeAsync);
        foreach (var pack in _packs.Values)
            routes.OpenDocument(pack.Route, Results.File(pack.File, "application/zip"));
    }

    /// <summary>
    /// The address of an archive is its path alone, which the game takes from the server that it asked: the server
    /// need not know by which name, port or proxy it is reached.
    /// </summary>
    private async Task<BaseResponse> DescribeAsync(HttpContext http)
    {
        var fields = await Fields.ReadAsync(http.Request);
        if (!_packs.TryGetValue(fields.Text(PackFields.Key, MaxKeyLength), out var pack))
            throw new RefusalException(RefusalCode.Unknown, "There is no such resource pack.");

        return new ResResponse
        {
            data = new()
            {
                key = pack.Key,
                version = $"{pack.Version}",
                res_url = pack.Route,
            },
        };
    }
}
