/*
 * Types a reply whose payload is one page of GateModel items, with page and item counts.
 */
namespace Tablorn.Protocol.Levels;

public sealed class PveGateResponse : DataResponse<PveGateResponse.GateDataModel>
{
    public sealed class GateDataModel : PageModel<GateModel>;
}
