namespace Tablorn.Protocol;

/// <summary>A reply with one payload, which is absent from a refusal.</summary>
public class DataResponse<T> : BaseResponse
    where T : class
{
    public T? data { get; set; }
}
