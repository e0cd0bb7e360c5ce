using System.Diagnostics;

namespace Tablorn.Game.App.Diagnostics;

/// <summary>The daily log file. A line that cannot be written is lost rather than troubling the caller.</summary>
public sealed class LogUtils
{
    private readonly Clock _clock = World.Current.Clock;
    private readonly string _path = Path.Combine(World.Current.DataFolder, "log");
    private readonly Lock locker = new();

    public enum ALogType
    {
        Error,
        Info,
    }

    public static LogUtils instance => World.Current.Get<LogUtils>();

    /// <summary>Told of every message, on the thread that logs it.</summary>
    public event Action<LogKind, string, string>? Logged;

    public static void Info(string info) => instance.setLog(info, ALogType.Info);

    public static void Error(string info) => instance.setLog(info, ALogType.Error);

    /// <summary>Notes that a panel's template has finished loading.</summary>
    public static void Loaded(Node panel) => Info($"Prefab:'{panel.Name}'加载完毕！");

    public void setLog(string info, ALogType type)
    {
        WriteLog(
            $"[{_clock.LocalNow:yyyy-MM-dd HH:mm:ss.sss}]  {(type == ALogType.Error ? "错误:" : "信息:")}{info}\r"
        );
        // The stack costs its time only while someone reads the log.
        if (Logged is { } listeners)
            listeners(type == ALogType.Error ? LogKind.Error : LogKind.Info, info, $"{new StackTrace(1, false)}");
    }

    public void WriteLog(string logInfors)
    {
        lock (locker)
        {
            try
            {
                CheckOrCreateDirectory(_path);
                Trace.WriteLine(logInfors);
                File.AppendAllText(Path.Combine(_path, $"{_clock.LocalNow:yyyy-MM-dd}.log"), logInfors + "\n");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Trace.TraceWarning(failure.Message);
            }
        }
    }

    public void CheckOrCreateDirectory(string dir)
    {
        if (File.Exists(dir))
            Trace.TraceWarning($"{dir} is a file instead of a directory !");
        else
            Directory.CreateDirectory(dir);
    }
}
