using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>Offers one entry into a locked club for a video, which the open club menu plays.</summary>
public sealed partial class UnlockClubDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/UnlockClubDialog";

    private int mClubId;

    public void SetClubId(int clubId) => mClubId = clubId;

    private void Accept() => CloseWith(() => Facade.Send(NoticeType.VIDEO_REWARD_GO_COINS, mClubId));
}
