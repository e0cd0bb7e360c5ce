using System.Text.Json.Nodes;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Protocol;

namespace Tablorn.Game.App.Utilities;

// Texts: amounts and clocks as the screens print them, and replies that have no record.
public sealed partial class UtilMethod
{
    /// <inheritdoc cref="Amounts.Brief"/>
    public string getCoinsFormat(long coins) => Amounts.Brief(coins);

    /// <summary>"01:02:05".</summary>
    public string getTimeFormat(int seconds) => TimeUtils.SecondFormatHhMmSs(seconds);

    /// <summary>"1 2 : 3 4", for clocks whose digits stand in boxes of their own.</summary>
    public string getTimeFormatMinute(int seconds)
    {
        var (minutes, rest) = Math.DivRem(seconds % 3600, 60);
        return $"{minutes / 10} {minutes % 10} : {rest / 10} {rest % 10}";
    }

    /// <summary>The width of a label's text on one line.</summary>
    public int GetFontlen(Label text) => (int)MathF.Ceiling(text.Style.Measure(text.PlainText));

    /// <summary>The "data" of a reply whose code is 200; otherwise null.</summary>
    public JsonNode? simpleNetVirification(string? json) =>
        Json.Read<DataResponse<JsonNode>>(json) is { isOk: true } reply ? reply.data : null;
}
