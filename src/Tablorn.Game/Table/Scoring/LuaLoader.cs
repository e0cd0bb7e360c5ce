using System.Globalization;
using Lua;
using Lua.Standard;

namespace Tablorn.Game.Table.Scoring;

/// <summary>
/// Hosts the scoring script in one Lua state. The script may use arithmetic alone: of the standard library only
/// <c>math</c> is open, so it reaches no file, clock or other code.
/// </summary>
public sealed class LuaLoader
{
    public const string FormulaPath = "Source/Config/Formula/formula";
    private const string ChunkName = "chunk";
    private const string EntryPoint = "formula";

    private readonly List<string?> _configs;
    private LuaState? _luaEnv;
    private LuaTable? _luaTable;

    /// <param name="formula">The script's text, or null when the game has none.</param>
    public LuaLoader(string? formula) => _configs = [formula];

    public static LuaLoader instance =>
        World.Current.Get(world => new LuaLoader(
            world.Assets.HasText(FormulaPath) ? world.Assets.ReadText(FormulaPath) : null
        ));

    public bool IsReady => _luaTable is not null;

    /// <summary>Runs the script in a fresh state, and keeps the table of functions that its <c>formula</c> gives.</summary>
    public void initFormula()
    {
        var script =
            _configs[0] ?? throw new InvalidOperationException($"There is no scoring script at {FormulaPath}.");
        var state = LuaState.Create();
        state.OpenMathLibrary();
        Finish(state.DoStringAsync(script, ChunkName));

        var entry = state.Environment[EntryPoint];
        if (entry.Type != LuaValueType.Function)
            throw new InvalidDataException($"The scoring script defines no function '{EntryPoint}'.");
        var results = Finish(state.CallAsync(entry, []));
        if (results.Length == 0 || !results[0].TryRead<LuaTable>(out var table))
            throw new InvalidDataException($"The scoring script's '{EntryPoint}' gives no table of functions.");

        _luaEnv = state;
        _luaTable = table;
    }

    /// <summary>Calls a scoring function of the script, building its table first when it has not been built.</summary>
    /// <returns>The function's first result.</returns>
    public LuaValue getFunction(string functionName, params ReadOnlySpan<int> args)
    {
        if (_luaTable is null)
            initFormula();

        var function = _luaTable![functionName];
        if (function.Type != LuaValueType.Function)
            throw new InvalidDataException($"The scoring script has no function '{functionName}'.");

        var values = new LuaValue[args.Length];
        for (var index = 0; index < args.Length; index++)
            values[index] = args[index];
        var results = Finish(_luaEnv!.CallAsync(function, values));
        return results.Length > 0 ? results[0] : LuaValue.Nil;
    }

    /// <summary>Reads a function's result as a whole number, as its text gives it: 2.0 reads as 2, and 2.5 is an error.</summary>
    public static int ReadWhole(string functionName, LuaValue value)
    {
        var text = value.Type == LuaValueType.Number ? value.ToString() : "";
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)
            ? whole
            : throw new InvalidDataException(
                $"The scoring function '{functionName}' gave {value}, not a whole number."
            );
    }

    // The script runs no coroutine and waits for nothing, so each call has finished when it returns.
    private static T Finish<T>(ValueTask<T> call) =>
        call.IsCompleted ? call.Result : throw new InvalidOperationException("The scoring script tried to wait.");
}
