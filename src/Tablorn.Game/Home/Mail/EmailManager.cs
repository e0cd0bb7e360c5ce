using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Community;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Mail;

/// <summary>The mail service: it loads the list into the saved copy and keeps the home screen's check of the mail dot.</summary>
public sealed class EmailManager
{
    private const float RedDotDelay = 1.3f;

    private Action? _init;
    private Action? _redPointUpdate;

    public static EmailManager _Inst => World.Current.Get<EmailManager>();

    /// <summary>The parser and cache of the open mailbox.</summary>
    public AnalysisInfoClass _analysisInfo { get; private set; } = new();

    /// <summary>The home screen's check of its red dots. The first that is handed in stays.</summary>
    public Action? RedPointUpdate
    {
        get => _redPointUpdate;
        set => _redPointUpdate ??= value;
    }

    /// <summary>Starts afresh for a mailbox that opens, and loads the list; <paramref name="finish"/> runs when it is saved.</summary>
    public void Init(Action finish)
    {
        _init = finish;
        _analysisInfo = new AnalysisInfoClass();
        LoadInfo();
    }

    public void LoadInfo() => NetworkRequest.Instance.GetEmailLeftInfo(EmailInfoCallBake);

    public void DeleteEmail(EmailData mail) => _analysisInfo.DeleteEmail(mail.id);

    /// <summary>Fetches the red dots, saves them and, a moment later, lets the home screen redraw its own.</summary>
    public void RefreshRedDots() =>
        NetworkRequest.Instance.GetRedDot(reply =>
        {
            if (reply?.data is not { } dots)
                return;
            Saves.SaveRedDots(dots);
            World.Current.Timers.After(RedDotDelay, () => _redPointUpdate?.Invoke());
        });

    public void UpdateSpinData() =>
        NetworkRequest.Instance.GetSpinData(reply =>
        {
            if (reply?.data is not null)
                Saves.SaveCacheSpinData(reply);
        });

    private void EmailInfoCallBake(EmailModel? reply)
    {
        if (reply is not null && _analysisInfo.AnalysisInfo(reply))
            _init?.Invoke();
    }
}

/// <summary>Reads the list of letters and is the one writer of its saved copy.</summary>
public sealed class AnalysisInfoClass
{
    private EmailModel _localEmailData = new() { data = new() };

    /// <summary>Keeps and saves a list that has letters in it, and says whether it did.</summary>
    public bool AnalysisInfo(EmailModel reply)
    {
        if (reply.data is null)
            return false;
        _localEmailData = reply;
        SaveLocalEamil();
        return true;
    }

    public EmailModel GetInfo() => _localEmailData;

    public void SaveLocalEamil() => Saves.SaveEmailData(_localEmailData);

    public void SaveLocalEamil(List<EmailData> letters)
    {
        (_localEmailData.data ??= new()).data = letters;
        SaveLocalEamil();
    }

    public void DeleteEmail(int mailId)
    {
        if (_localEmailData.data?.data.RemoveAll(mail => mail.id == mailId) > 0)
            SaveLocalEamil();
    }
}
