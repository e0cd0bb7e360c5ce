using Tablorn.Protocol;
using Tablorn.Server.Accounts;

namespace Tablorn.Server.Http;

/// <summary>Answers for the signed-in player, inside one transaction.</summary>
internal delegate BaseResponse PlayerHandler(Player player, Fields fields);
