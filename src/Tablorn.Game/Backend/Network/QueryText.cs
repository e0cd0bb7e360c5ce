using System.Text;
using Field = (string Name, object Value);

namespace Tablorn.Game.Backend.Network;

/// <summary>Writes fields as a query with its leading "?"; no fields give an empty text.</summary>
internal static class QueryText
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>For values that are only ever digits or keys.</summary>
    public static string Plain(Field[] fields) => Join(fields, value => value);

    public static string Escaped(Field[] fields) => Join(fields, Escape);

    private static string Join(Field[] fields, Func<string, string> write) =>
        fields.Length == 0
            ? ""
            : "?" + string.Join('&', fields.Select(field => $"{field.Name}={write($"{field.Value}")}"));

    private static string Escape(string value) =>
        string.Concat(
            Encoding
                .UTF8.GetBytes(value)
                .Select(code =>
                    (char)code switch
                    {
                        ' ' => "+",
                        >= ' ' and <= '~' and var letter when !Reserved.Contains(letter) => letter.ToString(),
                        _ => $"%{code:x2}",
                    }
                )
        );
}
