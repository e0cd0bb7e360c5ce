namespace Tablorn.Game.App.Timing;

/// <summary>The ending of timers that may never have been started.</summary>
public static class RxUniUtils
{
    public static void Dispose(IDisposable? subscription) => subscription?.Dispose();
}
