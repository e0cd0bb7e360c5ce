using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tablorn.Protocol;

/// <summary>A record that keeps the members it does not declare, so that a cache can hold it whole.</summary>
public class CarriedRecord : JsonRecord
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Undeclared { get; set; } = [];
}
