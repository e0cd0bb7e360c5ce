using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tablorn.Protocol;

/// <summary>A reply that keeps whatever it carries beside its envelope.</summary>
public class CarriedResponse : BaseResponse
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Undeclared { get; set; } = [];
}
