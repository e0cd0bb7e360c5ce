using Tablorn.Protocol;

namespace Tablorn.Game.App.Texts;

/// <summary>Looks the player-visible texts up by key.</summary>
public static class I18N
{
    public const string language = nameof(LanguageType.EN_US);

    public enum LanguageType
    {
        ZH_CN,
        EN_US,
    }

    private static Table Loaded => World.Current.Get<Table>();

    public static void init() =>
        Loaded.Texts = Json.Read<Dictionary<string, string?>>(
            World.Current.Assets.ReadText($"{GlobalConstant.LANGUAGE_PATH}{language}/infoList")
        );

    /// <summary>
    /// The text of a key, and the key itself before the table is read. A key that the table lacks reads as empty, and is
    /// reported, since it shows the player nothing.
    /// </summary>
    public static string getText(string index)
    {
        if (Loaded.Texts is not { } texts)
            return index;
        if (texts.TryGetValue(index, out var text))
            return text ?? "";
        World.Current.Faults.ReportMissing("text key", index);
        return "";
    }

    /// <summary>The text of a key, with "[0]", "[1]" and so on replaced in that order.</summary>
    public static string getText(string index, params ReadOnlySpan<string> replace)
    {
        var text = getText(index);
        for (var i = 0; i < replace.Length; i++)
            text = text.Replace($"[{i}]", replace[i]);
        return text;
    }

    /// <summary>The texts of several keys, joined as they stand.</summary>
    public static string getsentenceText(params IEnumerable<string> indexs) =>
        string.Concat(indexs.Select(index => getText(index)));

    private sealed class Table
    {
        public Dictionary<string, string?>? Texts { get; set; }
    }
}
