using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Developer;

/// <summary>
/// The log console: every message logged since it started, from any thread, all of them or those of one kind. A
/// message shows it again after it was closed.
/// </summary>
public sealed partial class DisplayDebug : BaseLayer
{
    public const string PanelName = "DisplayDebug";

    private const int StartFontSize = 20;

    private readonly LogBook _book = new();
    private LogKind? _view;
    private int _fontSize = StartFontSize;
    private int _shownVersion = -1;
    private int _seenVersion;

    public LogBook Book => _book;

    /// <summary>Whether a message came since the console was last closed.</summary>
    public bool HasNews => _book.Version != _seenVersion;

    protected override void OnCreate() => LogUtils.instance.Logged += _book.Add;

    protected override void OnDestroy() => LogUtils.instance.Logged -= _book.Add;

    protected override void OnUpdate()
    {
        FitWindow();
        var version = _book.Version;
        if (version == _shownVersion)
            return;
        _shownVersion = version;
        ShowEntries(_book.Read(_view), _fontSize);
    }

    public override void backBtn() => Close();

    private void Close()
    {
        _seenVersion = _book.Version;
        Node.Active = false;
    }

    private void Clear() => _book.Clear();

    private void ChangeFontSize(int by)
    {
        _fontSize = Math.Max(1, _fontSize + by);
        _shownVersion = -1;
    }

    /// <summary>Shows the list of one kind, or all messages when that kind is shown already.</summary>
    private void Switch(LogKind kind)
    {
        _view = _view == kind ? null : kind;
        _shownVersion = -1;
    }
}
