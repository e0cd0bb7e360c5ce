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

    /// <summary>Credits the packs that a player buys, for nothing. Off, the store refuses every purchase.</summary>
    public bool SandboxStore { get; init; }

    /// <summary>Where the archives of the resource packs lie.</summary>
    public string PackFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "packs");

    /// <summary>What watches the database's commands. A test puts a fault here.</summary>
    internal IReadOnlyList<Microsoft.EntityFrameworkCore.Diagnostics.IInterceptor> StoreInterceptors { get; init; } =
    [];

    public const string Usage = "Usage: Tablorn.Server --data DIR [--urls URL[;URL...]] [--sandbox-store]";

    private const string SandboxSwitch = "--sandbox-store";

    /// <summary>Reads "--data DIR", "--urls URLS" and "--sandbox-store", in any order.</summary>
    internal static ServerOptions? FromCommandLine(string[] args)
    {
        string? data = null;
        var urls = StandaloneUrls;
        var sandbox = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data" when i + 1 < args.Length && data is null:
                    data = args[++i];
                    break;
                case "--urls" when i + 1 < args.Length:
                    urls = args[++i];
                    break;
                case SandboxSwitch when !sandbox:
                    sandbox = true;
                    break;
                default:
                    return null;
            }
        }
        return data is null ? null : new ServerOptions(data) { Urls = urls, SandboxStore = sandbox };
    }
}
