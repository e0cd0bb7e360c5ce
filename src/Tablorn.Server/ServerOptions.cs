namespace Tablorn.Server;

/// <summary>How to run a server.</summary>
/// <param name="DataFolder">Where the database and the event log are kept. It is created when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    private const string StandaloneUrls = "http://127.0.0.1:5080";

    /// <summary>The addresses to listen on, joined by semicolons. By default a free port of the loopback interface.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The clock behind every expiry and daily limit. Its local midnight starts a new day.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes everything that a player can see repeatable. Cookies stay unpredictable.</summary>
    public int? Seed { get; init; }

    /// <summary>Where the archives of the resource packs lie.</summary>
    public string PackFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "packs");

    /// <summary>What watches the database's commands. A test puts a fault here.</summary>
    internal IReadOnlyList<Microsoft.EntityFrameworkCore.Diagnostics.IInterceptor> StoreInterceptors { get; init; } =
    [];

    internal static ServerOptions? FromCommandLine(string[] args) =>
        args switch
        {
            ["--data", var data] => new(data) { Urls = StandaloneUrls },
            ["--data", var data, "--urls", var urls] => new(data) { Urls = urls },
            ["--urls", var urls, "--data", var data] => new(data) { Urls = urls },
            _ => null,
        };
}
