using System.Text.Json.Serialization;

namespace Tablorn.Protocol;

/// <summary>The envelope of every reply. A refusal has a code other than 200, a <see cref="msg"/> and no data.</summary>
public class BaseResponse : JsonRecord
{
    public int code { get; set; }
    public string msg { get; set; } = "";
    public string message { get; set; } = "";
    public int error_code { get; set; }

    [JsonIgnore]
    public bool isOk => code == ServiceConstants.CODE_OK;
}
