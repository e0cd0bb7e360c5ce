using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Dialogs;

/// <summary>A notice with one button. About a daily limit, it can add how long that still holds.</summary>
public sealed partial class CommonTextDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/CommonTextDialog";

    private string _mContent = "";

    public void setText(string title, string content, string btn)
    {
        _title.Text = title;
        _content.Text = _mContent = content;
        _yesBtn.Text = btn;
    }

    /// <summary>If true, ends the content with the time until the server's day turns.</summary>
    public void setIsFromCoinsMarket(bool isFromCoinsMarket)
    {
        // Offline, no reply would ever take the loading mark away.
        if (!isFromCoinsMarket || !IsOnline)
            return;

        _loading.Active = true;
        NetworkRequest.Instance.GetServerTime(ShowWait);
    }

    private void ShowWait(ServerTimeResponse? time)
    {
        _loading.Active = false;
        if (time is { isOk: true })
            _content.Text =
                $"{_mContent}{TimeUtils.SecondFormatHhMmSs2(time.distance_seconds / TimeConstants.SEC_1)} later";
    }
}
