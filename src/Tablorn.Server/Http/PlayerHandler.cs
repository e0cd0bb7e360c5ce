using Tablorn.Protocol;
using Tablorn.Server.Accounts;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Http;

/// <summary>Answers for the signed-in player, inside one transaction.</summary>
internal delegate BaseResponse PlayerHandler(Player player, Fields fields);

/// <summary>The reads of the player's rows that a route's handler makes first, as the request's fields name them.</summary>
internal delegate IReadOnlyList<AccountRead> ReadsAhead(Fields fields);
