using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tablorn.Engine.Scenes;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Completeness;

/// <summary>
/// The match state has one writer: its values are read anywhere, but only the controller's own operations assign them,
/// so that the local table and an online match change it in the same few ways. Its setters are private, so a write
/// from outside does not compile; and what it hands out of its lists, its dictionaries and its records takes no
/// change, so a write through them does not compile either, nor works by a cast.
/// </summary>
public sealed class MatchWriterTests
{
    [Fact]
    public void Only_the_controller_can_set_a_value_of_the_match()
    {
        Assert.Empty(SettableFromOutside(typeof(PVPController)));
    }

    [Fact]
    public void A_value_that_can_be_set_from_outside_is_found()
    {
        Assert.Equal(
            [nameof(Settable.Field), nameof(Settable.Init), nameof(Settable.Internal), nameof(Settable.Public)],
            SettableFromOutside(typeof(Settable))
        );
    }

    [Fact]
    public void The_match_hands_out_nothing_that_takes_a_change()
    {
        var match = new PVPController();
        match.Rack(new Node("8"), new Node("1"), new Node("2"), new Node("3"));
        var queries = new[] { BallGroup.Solids, BallGroup.Stripes }.SelectMany(group =>
            new[] { ($"BallsOf({group})", match.BallsOf(group)), ($"TargetsOf({group})", match.TargetsOf(group)) }
        );

        Assert.Empty(Writable(typeof(PVPController), [.. ValuesOf(match), .. queries]));
    }

    [Fact]
    public void A_value_that_takes_a_change_is_found()
    {
        var state = new Leaky();

        Assert.Equal(
            [
                nameof(Leaky.List),
                nameof(Leaky.Dictionary),
                nameof(Leaky.Set),
                nameof(Leaky.Array),
                nameof(Leaky.ListAsView),
                nameof(Leaky.Record),
            ],
            Writable(typeof(Leaky), ValuesOf(state))
        );
    }

    private static IEnumerable<(string Name, object? Value)> ValuesOf(object state) =>
        state
            .GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, property.GetValue(state)));

    /// <summary>
    /// The values that a holder could change: a collection that is not read-only, whatever type it is handed out as,
    /// and a record declared beside the holder with a property that can be set after it is made.
    /// </summary>
    private static IEnumerable<string> Writable(Type holder, IEnumerable<(string Name, object? Value)> values) =>
        values.Where(value => TakesChange(holder, value.Value)).Select(value => value.Name);

    private static bool TakesChange(Type holder, object? value) =>
        value switch
        {
            null or string => false,
            Array => true,
            IList list => !list.IsReadOnly,
            IDictionary dictionary => !dictionary.IsReadOnly,
            _ when CollectionOf(value.GetType()) is { } collection => !(bool)
                collection.GetProperty("IsReadOnly")!.GetValue(value)!,
            _ => value.GetType().Namespace == holder.Namespace && value.GetType().GetProperties().Any(IsSettable),
        };

    private static Type? CollectionOf(Type type) =>
        type.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static bool IsSettable(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true } setter
        && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    /// <summary>
    /// The members of a state that code outside it could write: a field that is not read-only, and a property whose
    /// setter is not private (an init setter takes a value in any initializer).
    /// </summary>
    private static List<string> SettableFromOutside(Type state)
    {
        const BindingFlags all =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        return
        [
            .. state
                .GetFields(all)
                .Where(field => !field.IsPrivate && !field.IsInitOnly && !field.IsLiteral)
                .Select(field => field.Name)
                .Concat(
                    state
                        .GetProperties(all)
                        .Where(property => property.SetMethod is { IsPrivate: false })
                        .Select(property => property.Name)
                )
                .Order(StringComparer.Ordinal),
        ];
    }
}

/// <summary>A state that leaks its parts in each of the ways that the match must not, beside two that are safe.</summary>
internal sealed class Leaky
{
    private readonly List<int> _items = [1];

    public List<int> List => _items;

    public Dictionary<int, int> Dictionary { get; } = [];

    public HashSet<int> Set { get; } = [];

    public int[] Array { get; } = [1];

    public IReadOnlyList<int> ListAsView => _items;

    public IReadOnlyList<int> View => _items.AsReadOnly();

    public Leaked Record { get; } = new();

    public Figures Figures { get; } = new();
}

internal sealed record Leaked
{
    public int Count { get; set; }
}

internal sealed record Figures
{
    public int Count { get; init; }
}

/// <summary>A state with a value open to outside writes in each of the ways that the match must not, beside safe ones.</summary>
internal sealed class Settable
{
    public int Field = 1;

    public readonly int ReadOnlyField = 1;

    public int Public { get; set; }

    public int Internal { get; internal set; }

    public int Init { get; init; }

    public int Private { get; private set; }

    public int Computed => Private + ReadOnlyField;
}
