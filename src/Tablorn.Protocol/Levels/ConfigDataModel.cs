/*
 * PveConfigModel records arrive as a page inside the reply's data.
 */
namespace Tablorn.Protocol.Levels;

public sealed class ConfigDataModel : PageModel<PveConfigModel>;

public sealed class PveConfigResponse : DataResponse<ConfigDataModel>;
