using System.Diagnostics.CodeAnalysis;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;

namespace Tablorn.Game.Backend.Network;

/// <summary>The reading of a reply that the player is waiting for.</summary>
public static class Replies
{
    /// <summary>Whether the server agreed. If it did not, or did not answer, a toast says so.</summary>
    /// <param name="reply">The reply, or null for a call that failed.</param>
    /// <param name="refusal">What to say of a refusal, in place of the server's own words.</param>
    public static bool Accept([NotNullWhen(true)] BaseResponse? reply, string? refusal = null)
    {
        if (reply is { isOk: true })
            return true;

        // A call that got no answer may still have been carried out: the money on show asks the server again.
        if (reply is null)
            Facade.Send(NoticeType.REFRESH_USER_COINS);

        SDKCore.instance.showToast(
            reply is null ? GlobalConstant.TXT_NET_ERROR : refusal ?? (reply.msg is "" ? "Try Again" : reply.msg)
        );
        return false;
    }
}
