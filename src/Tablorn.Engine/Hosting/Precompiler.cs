using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tablorn.Engine.Hosting;

/// <summary>Compiles code ahead of its first call, which would otherwise have to wait for it in the middle of a frame.</summary>
public static class Precompiler
{
    private const BindingFlags AnyMember =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>Compiles all of a type but its generic methods. None of its code is run.</summary>
    public static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(AnyMember).Concat<MethodBase>(type.GetConstructors(AnyMember)))
            if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
