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

    private async Task<BaseResponse> DescribeAsync(HttpContext http)
    {
        var request = http.Request;
        var fields = await Fields.ReadAsync(request);
        if (!_packs.TryGetValue(fields.Text(PackFields.Key, MaxKeyLength), out var pack))
            throw new RefusalException(RefusalCode.Unknown, "There is no such resource pack.");

        // The header as it came: the framework's parsed form throws on a malformed international name.
        if (!Uri.TryCreate($"{request.Scheme}://{request.Headers.Host}{pack.Route}", UriKind.Absolute, out var address))
            throw Fields.Bad("Host", "is not an address");

        return new ResResponse
        {
            data = new()
            {
                key = pack.Key,
                version = $"{pack.Version}",
                res_url = address.AbsoluteUri,
            },
        };
    }
}
