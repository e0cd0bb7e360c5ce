using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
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

    private static readonly Dictionary<Assembly, Type[]> AssemblyTypes = [];

    // Each open while the process runs, as its tables are read in place.
    private static readonly Dictionary<Module, Image?> Images = [];

    /// <summary>
    /// Compiles all of a type. Generic code is compiled in the one form that serves every class argument; a type or
    /// method that takes only structures, or an interface that no class is at hand for, is left out. None of its code is
    /// run.
    /// </summary>
    public static void Compile(Type type)
    {
        if (Closed(type) is not { } closed)
            return;

        foreach (var method in Members(closed))
            if ((method.IsGenericMethodDefinition ? Closed((MethodInfo)method) : method) is { } callable)
                RuntimeHelpers.PrepareMethod(callable.MethodHandle);
    }

    /// <summary>
    /// The generic types over structures that the fields and locals of the given types name, each once: code over a
    /// structure is compiled for that structure alone, so only these forms are the ones that will run.
    /// </summary>
    public static IEnumerable<Type> Instantiations(IEnumerable<Type> types)
    {
        var readSignatures = new HashSet<(Module, int)>();
        return types
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.GetFields(AnyMember).Select(field => field.FieldType).Concat(LocalTypes(type, readSignatures))
            )
            .Where(named =>
                named.IsConstructedGenericType
                && !named.ContainsGenericParameters
                && named.GenericTypeArguments.Any(argument => argument.IsValueType)
            )
            .Distinct();
    }

    /// <summary>
    /// The types of the locals of a type's own methods that are not generic. Methods with the same locals share one
    /// signature, and a signature of <paramref name="read"/> is not read again: reading a method's locals copies all of
    /// its code, where its module's tables tell without a copy whether it has locals and which.
    /// </summary>
    private static IEnumerable<Type> LocalTypes(Type type, HashSet<(Module, int)> read)
    {
        var image = ImageOf(type.Module);
        return Members(type)
            .Where(method => !method.ContainsGenericParameters && (image is null || IsNew(method, image)))
            .SelectMany(method => method.GetMethodBody()?.LocalVariables ?? [])
            .Select(local => local.LocalType);

        bool IsNew(MethodBase method, Image image)
        {
            var row = image.Tables.GetMethodDefinition(MetadataTokens.MethodDefinitionHandle(method.MetadataToken));
            var locals = image.File.GetMethodBody(row.RelativeVirtualAddress).LocalSignature;
            return !locals.IsNil && read.Add((type.Module, MetadataTokens.GetToken(locals)));
        }
    }

    /// <summary>
    /// A type's own methods and constructors that have code. Reflection would describe, for each type afresh, every
    /// method that it inherits as well, and read each body to tell whether there is one; the warm-up asks this of every
    /// type there is. Its module's tables name the type's own alone, each with where its code lies.
    /// </summary>
    private static IEnumerable<MethodBase> Members(Type type)
    {
        if (ImageOf(type.Module) is not { Tables: var tables })
            return type.GetMethods(AnyMember)
                .Concat<MethodBase>(type.GetConstructors(AnyMember))
                .Where(method => method.GetMethodBody() is not null);

        var module = type.Module.ModuleHandle;
        return tables
            .GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(type.MetadataToken))
            .GetMethods()
            .Where(method => tables.GetMethodDefinition(method).RelativeVirtualAddress != 0)
            .Select(method =>
                MethodBase.GetMethodFromHandle(
                    module.ResolveMethodHandle(MetadataTokens.GetToken(method)),
                    type.TypeHandle
                )!
            );
    }

    /// <summary>The file and tables of a module that was loaded from a file of its own, or null.</summary>
    private static Image? ImageOf(Module module)
    {
        lock (Images)
        {
            if (Images.TryGetValue(module, out var known))
                return known;

            Image? image = null;
            if (File.Exists(module.FullyQualifiedName))
            {
                var file = new PEReader(File.OpenRead(module.FullyQualifiedName));
                image = file.HasMetadata ? new Image(file, file.GetMetadataReader()) : null;
            }
            return Images[module] = image;
        }
    }

    private static Type? Closed(Type type) =>
        !type.IsGenericTypeDefinition ? type
        : ClassArguments(type.GetGenericArguments()) is { } arguments ? type.MakeGenericType(arguments)
        : null;

    private static MethodInfo? Closed(MethodInfo method) =>
        ClassArguments(method.GetGenericArguments()) is { } arguments ? method.MakeGenericMethod(arguments) : null;

    /// <summary>A class for each parameter that its constraints allow, if there is one without a search.</summary>
    private static Type[]? ClassArguments(Type[] parameters)
    {
        var arguments = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            if (ClassArgument(parameters[i]) is { } argument)
                arguments[i] = argument;
            else
                return null;
        return arguments;
    }

    private static Type? ClassArgument(Type parameter)
    {
        var attributes = parameter.GenericParameterAttributes;
        var constraints = parameter.GetGenericParameterConstraints();
        if (
            attributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
            || constraints.Any(constraint => constraint.ContainsGenericParameters)
        )
            return null;

        // Under an interface, a class of the generic code's own assembly that takes its place.
        var baseClass = constraints.FirstOrDefault(constraint => constraint.IsClass) ?? typeof(object);
        var candidates = constraints.Any(constraint => constraint.IsInterface)
            ? TypesOf(parameter.Assembly)
            : [baseClass];
        var needsConstructor = attributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);
        foreach (var candidate in candidates)
            if (Fits(candidate, constraints, needsConstructor))
                return candidate;
        return null;
    }

    private static bool Fits(Type candidate, Type[] constraints, bool needsConstructor)
    {
        if (candidate is not { IsClass: true, ContainsGenericParameters: false })
            return false;
        foreach (var constraint in constraints)
            if (!constraint.IsAssignableFrom(candidate))
                return false;
        return !needsConstructor
            || candidate is { IsAbstract: false } && candidate.GetConstructor(Type.EmptyTypes) is not null;
    }

    /// <summary>The types of an assembly, listed once: a warm-up looks through them for many a generic parameter.</summary>
    private static Type[] TypesOf(Assembly assembly)
    {
        lock (AssemblyTypes)
        {
            if (!AssemblyTypes.TryGetValue(assembly, out var types))
                AssemblyTypes[assembly] = types = assembly.GetTypes();
            return types;
        }
    }

    private sealed record Image(PEReader File, MetadataReader Tables);
}
