namespace Tablorn.Game.Services.Bridge;

/// <summary>Who the application is.</summary>
public static class AppInfo
{
    public const string Identifier = "Tablorn.vuzezovuv.ball.games";

    /// <summary>Raised with each release; the update check compares it with the server's.</summary>
    public const int VersionCode = 1;

    public static string Version { get; } = $"{typeof(AppInfo).Assembly.GetName().Version?.ToString(3)}";
}
