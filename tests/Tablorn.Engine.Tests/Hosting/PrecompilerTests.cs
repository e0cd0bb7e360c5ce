/*
 * Checks that code handed to Precompiler needs no further compiling when it is first called, and
 * that it copes with types it cannot compile. The tests compile some of the nested types below,
 * read the runtime's count of methods compiled on this thread, make a call and expect the same
 * count. Those types are thus test data: their constraints, fields, locals and attributes each
 * stand for a case. Many of their methods forbid inlining, since an inlined method would be
 * compiled as part of its caller and its own code would go untested.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tablorn.Engine.Hosting;

namespace Tablorn.Engine.Tests.Hosting;

public sealed class PrecompilerTests : IDisposable
{
    private readonly Precompiler _precompiler = new();

    /// <summary>
    /// Each lambda is the first call of its row, and the text names the case when the assertion
    /// fails. Uri and string are not among the fixtures: code compiled for one class serves the
    /// others, because the runtime shares generic code between reference types.
    /// </summary>
    public static TheoryData<string, Action> FirstCalls =>
        new()
        {
            { "a generic class, for any class", () => new Shelf<string>().Put("cue") },
            { "a generic class under an interface", () => new Rack<Chalk>().Put(new Chalk()) },
            { "a generic method", () => Picker.Pick<Uri>(null) },
            { "a list of a structure that a field names", () => new Holder().Spots.Add(new Spot(1)) },
            { "a tuple that a field's array holds", () => _ = (new Spot(1), "chalk").ToString() },
            { "a method that an interface reaches", () => _ = Pockets.Depth() + Pockets.Width },
        };

    [Theory]
    [MemberData(nameof(FirstCalls))]
    public void Code_that_is_compiled_ahead_is_not_compiled_again_when_first_called(string what, Action firstCall)
    {
        // Instantiations adds the closed types that the fixtures mention, such as the list of
        // Spot, since code over a structure is not shared and has to be compiled for that very
        // structure.
        Fixtures.Concat(_precompiler.Instantiations(Fixtures)).ToList().ForEach(_precompiler.Compile);
        // The lambda itself must be compiled before the count is read, or its own compilation
        // would be counted.
        RuntimeHelpers.PrepareMethod(firstCall.Method.MethodHandle);

        // Counting this thread alone keeps out what tests on other threads compile meanwhile.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        firstCall();

        Assert.True(compiled == JitInfo.GetCompiledMethodCount(currentThread: true), what);
    }

    /// <summary>
    /// Lists of strings are left out, as they are closed over a class. The list of Spot is named by
    /// both Holder and Other but may come only once, and the order follows that of Fixtures.
    /// </summary>
    [Fact]
    public void Only_generic_types_over_structures_are_instantiations_and_each_comes_once()
    {
        Assert.Equal(
            [typeof(List<Spot>), typeof(Dictionary<int, string>), typeof((Spot, string))],
            _precompiler.Instantiations(Fixtures)
        );
    }

    /// <summary>
    /// A nullable int satisfies neither a class nor a struct constraint, so for it both Pick and
    /// Plain have to be skipped. For Spot only Pick is.
    /// </summary>
    [Theory]
    [InlineData(typeof(Spot))]
    [InlineData(typeof(int?))]
    public void Generic_methods_and_their_closures_compiled_for_a_structure_are_not_compiled_again_when_first_called(
        Type argument
    )
    {
        // Its methods for classes alone and for structures alone are left out, not failed on.
        _precompiler.Compile(typeof(Caller));
        _precompiler.Compile(typeof(Caller), argument);
        // Each call runs Hear and then the closure that it returns, so the closure's code must be
        // ready too. The type arguments have to be written out here, as a Type value cannot supply
        // them.
        Action firstCall = argument == typeof(Spot) ? () => Caller.Hear(new Spot(2))() : () => Caller.Hear<int?>(2)();
        RuntimeHelpers.PrepareMethod(firstCall.Method.MethodHandle);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        firstCall();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    /// <summary>
    /// There is no assertion: the test passes if Compile throws for none of these types.
    /// </summary>
    [Fact]
    public void Generic_code_that_no_class_can_close_is_left_out()
    {
        Array.ForEach([typeof(Measure<>), typeof(Sorted<>), typeof(Made<>), typeof(Lonely<>)], _precompiler.Compile);
    }

    [Fact]
    public void Methods_without_code_of_their_own_are_left_out_and_the_rest_of_their_type_is_compiled()
    {
        // These bring an abstract method, an interface, a delegate and an extern method, none of
        // which has a body to compile.
        Array.ForEach(
            [typeof(Cushion), typeof(Rail), typeof(IItem), typeof(Struck), typeof(Native)],
            _precompiler.Compile
        );

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        // Bounce calls Spin, which its base class declares, so this relies on Cushion having been
        // compiled as well as Rail.
        _ = new Rail().Bounce() + Native.Twice(2);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    public void Dispose() => _precompiler.Dispose();

    private abstract class Cushion
    {
        public abstract int Bounce();

        [MethodImpl(MethodImplOptions.NoInlining)]
        protected static int Spin() => 3;
    }

    private sealed class Rail : Cushion
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public override int Bounce() => Spin();
    }

    private delegate int Struck(int strength);

    private static class Native
    {
        /// <summary>
        /// No test calls this, so the library is not loaded. It is here because Compile must pass
        /// over it and still reach Twice.
        /// </summary>
        [DllImport("libc", EntryPoint = "abs")]
        public static extern int Abs(int value);

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Twice(int value) => 2 * value;
    }

    /// <summary>
    /// The field has the interface's type, so that the calls go through the interface and not
    /// straight to Pocket.
    /// </summary>
    private static readonly IPocket Pockets = new Pocket();

    /// <summary>
    /// The order matters: Holder comes before Named, and the expected instantiations are listed in
    /// that order.
    /// </summary>
    private static readonly Type[] Fixtures =
    [
        typeof(Pocket),
        typeof(Shelf<>),
        typeof(Rack<>),
        typeof(Picker),
        typeof(Holder),
        typeof(Holder.Other),
        typeof(Chalk),
        typeof(Spot),
        typeof(Named),
    ];

    private readonly record struct Spot(int Number);

    private sealed class Holder
    {
        public readonly List<Spot> Spots = [];
        private readonly List<string> _names = [];

        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Count()
        {
            // This local is the only mention of the dictionary type among the fixtures, so
            // Instantiations has to look into method bodies to find it. Nothing needs to call
            // Count.
            var byNumber = new Dictionary<int, string>();
            return byNumber.Count + _names.Count;
        }

        public sealed class Other
        {
            public List<Spot> Spots { get; } = [];
        }
    }

    private interface IPocket
    {
        int Width { get; }

        int Depth();
    }

    private sealed class Pocket : IPocket
    {
        public int Width { get; } = 2;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Depth() => 4;
    }

    private sealed class Named
    {
        /// <summary>
        /// The tuple is found only by looking through the array to its elements. Lists does the
        /// same for a list over a class, which must not be reported.
        /// </summary>
        public (Spot Spot, string Name)[]? Pairs { get; set; }
        public List<string>[]? Lists { get; set; }
    }

    private sealed class Shelf<T>
    {
        private readonly List<T> _items = [];

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Put(T item) => _items.Add(item);
    }

    private interface IItem;

    private sealed class Chalk : IItem;

    private sealed class Rack<T>
        where T : IItem
    {
        private T? _last;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Put(T item) => _last = item;

        public override string ToString() => $"{_last}";
    }

    private static class Picker
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static T? Pick<T>(T? item)
            where T : class => item;
    }

    private static class Caller
    {
        /// <summary>
        /// The closure captures item, so its code lives in a generic class that the compiler
        /// generates and that must be closed over the same type.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Func<bool> Hear<T>(T item) => () => item is not null;

        public static T Pick<T>(T item)
            where T : class => item;

        public static T Plain<T>(T item)
            where T : struct => item;
    }

    private static class Measure<T>
        where T : struct
    {
        public static int Size() => Unsafe.SizeOf<T>();
    }

    private static class Sorted<T>
        where T : IComparable<T>
    {
        public static bool Before(T a, T b) => a.CompareTo(b) < 0;
    }

    private static class Made<T>
        where T : Stream, new()
    {
        public static T Make() => new();
    }

    /// <summary>
    /// No type implements this, so there is nothing to close Lonely with.
    /// </summary>
    private interface IUnheld;

    private static class Lonely<T>
        where T : IUnheld
    {
        public static string Name(T item) => $"{item}";
    }
}
