using System.Text.Json;
using System.Text.Json.Serialization;
using Tablorn.Server.Accounts;
using Tablorn.Server.Clubs;
using Tablorn.Server.Configuration;
using Tablorn.Server.Rewards;
using Tablorn.Server.Shop;

namespace Tablorn.Server;

/// <summary>A JSON file of content that lies beside its feature.</summary>
internal interface ICatalogueFile
{
    /// <summary>What is wrong with the file, beyond what its types already rule out.</summary>
    IEnumerable<string> Problems(Catalogue whole);
}
