using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Tablorn.Engine.Hosting;

/// <summary>
/// Compiles code ahead of its first call, which would otherwise have to wait for it in the middle of a frame. It finds
/// the methods in their modules' tables and compiles them by handle, so that reflection makes no object of each, and
/// holds those tables until it is disposed. One thread at a time uses it.
/// </summary>
public sealed class Precompiler : IDisposable
{
    private const BindingFlags AnyMember =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Module, ModuleImage?> _images = [];

    // Listed once: a generic parameter under an interface has its assembly's types searched for a class.
    private readonly Dictionary<Assembly, Type[]> _assemblyTypes = [];

    /// <summary>
    /// Compiles all of a type. Generic code is compiled in the one form that serves every class argument; a type or
    /// method that takes only structures, or an interface that no class is at hand for, is left out. None of its code is
    /// run.
    /// </summary>
    public void Compile(Type type)
    {
        if (Closed(type) is not { } closed)
            return;

        // Until its interfaces are laid out, a class's methods that implement them are passed over without a word.
        if (!closed.IsInterface)
            foreach (var face in closed.GetInterfaces())
                _ = closed.GetInterfaceMap(face);

        if (ImageOf(closed.Module) is not { } image)
        {
            foreach (var method in Members(closed))
                if ((method.IsGenericMethodDefinition ? Closed((MethodInfo)method) : method) is { } callable)
                    RuntimeHelpers.PrepareMethod(callable.MethodHandle);
            return;
        }

        var module = closed.Module.ModuleHandle;
        var instantiation = closed.IsConstructedGenericType
            ? Array.ConvertAll(closed.GenericTypeArguments, argument => argument.TypeHandle)
            : null;
        foreach (var handle in image.Definition(closed).GetMethods())
        {
            var row = image.Tables.GetMethodDefinition(handle);
            if (!ModuleImage.HasCode(row))
                continue;
            var method = module.ResolveMethodHandle(MetadataTokens.GetToken(handle));
            if (row.GetGenericParameters().Count == 0)
                RuntimeHelpers.PrepareMethod(method, instantiation);
            else if (
                MethodBase.GetMethodFromHandle(method, closed.TypeHandle) is MethodInfo generic
                && Closed(generic) is { } callable
            )
                RuntimeHelpers.PrepareMethod(callable.MethodHandle);
        }
    }

    /// <summary>
    /// Compiles a type's generic code of one parameter for one argument, as code over a structure is compiled for that
    /// structure alone: its generic methods of one parameter, and the generic types of one parameter nested in it, such
    /// as the closures of those methods. What the argument does not meet the constraints of is left out.
    /// </summary>
    public void Compile(Type type, Type argument)
    {
        foreach (var method in type.GetMethods(AnyMember))
            if (method.IsGenericMethodDefinition && Fits(method.GetGenericArguments(), argument))
                RuntimeHelpers.PrepareMethod(method.MakeGenericMethod(argument).MethodHandle);

        foreach (var nested in type.GetNestedTypes(AnyMember))
            if (nested.IsGenericTypeDefinition && Fits(nested.GetGenericArguments(), argument))
                Compile(nested.MakeGenericType(argument));
    }

    /// <summary>
    /// The generic types over structures that the fields and locals of the given types name, each once, also as the
    /// elements of an array: code over a structure is compiled for that structure alone, so only these forms are the
    /// ones that will run.
    /// </summary>
    public IEnumerable<Type> Instantiations(IEnumerable<Type> types)
    {
        // Methods with the same locals share one signature, which is read once.
        var readLocals = new HashSet<(Module, StandaloneSignatureHandle)>();
        return types
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => Named(type, readLocals))
            .Select(Element)
            .Where(named =>
                named.IsConstructedGenericType
                && !named.ContainsGenericParameters
                && named.GenericTypeArguments.Any(argument => argument.IsValueType)
            )
            .Distinct();
    }

    public void Dispose()
    {
        foreach (var image in _images.Values)
            image?.Dispose();
        _images.Clear();
    }

    /// <summary>The types of a type's own fields and of the locals of its methods that are not generic.</summary>
    private IEnumerable<Type> Named(Type type, HashSet<(Module, StandaloneSignatureHandle)> readLocals)
    {
        if (ImageOf(type.Module) is not { } image)
        {
            foreach (var named in NamedByReflection(type))
                yield return named;
            yield break;
        }

        var definition = image.Definition(type);
        foreach (var field in definition.GetFields())
            if (image.FieldType(image.Tables.GetFieldDefinition(field)) is { } named)
                yield return named;
        foreach (var handle in definition.GetMethods())
        {
            var row = image.Tables.GetMethodDefinition(handle);
            if (!ModuleImage.HasCode(row) || row.GetGenericParameters().Count > 0)
                continue;
            var locals = image.Locals(row);
            if (locals.IsNil || !readLocals.Add((type.Module, locals)))
                continue;
            foreach (var local in image.LocalTypes(locals))
                if (local is not null)
                    yield return local;
        }
    }

    private static IEnumerable<Type> NamedByReflection(Type type) =>
        type.GetFields(AnyMember)
            .Select(field => field.FieldType)
            .Concat(
                // Read once: each reading copies the body anew.
                Declared(type)
                    .Where(method => !method.ContainsGenericParameters)
                    .SelectMany(method => method.GetMethodBody()?.LocalVariables ?? [])
                    .Select(local => local.LocalType)
            );

    private ModuleImage? ImageOf(Module module)
    {
        if (!_images.TryGetValue(module, out var image))
            _images[module] = image = ModuleImage.Open(module);
        return image;
    }

    private static bool Fits(Type[] parameters, Type argument)
    {
        if (parameters is not [var parameter])
            return false;

        var attributes = parameter.GenericParameterAttributes;
        var isPlainStructure = argument.IsValueType && Nullable.GetUnderlyingType(argument) is null;
        return !(attributes.HasFlag(GenericParameterAttributes.ReferenceTypeConstraint) && argument.IsValueType)
            && !(attributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint) && !isPlainStructure)
            && !(
                attributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint)
                && !argument.IsValueType
                && argument.GetConstructor(Type.EmptyTypes) is null
            )
            && parameter
                .GetGenericParameterConstraints()
                .All(constraint => !constraint.ContainsGenericParameters && constraint.IsAssignableFrom(argument));
    }

    private static Type Element(Type type) => type.IsArray ? Element(type.GetElementType()!) : type;

    private static IEnumerable<MethodBase> Members(Type type) =>
        Declared(type).Where(method => method.GetMethodBody() is not null);

    private static IEnumerable<MethodBase> Declared(Type type) =>
        type.GetMethods(AnyMember).Concat<MethodBase>(type.GetConstructors(AnyMember));

    private Type? Closed(Type type) =>
        !type.IsGenericTypeDefinition ? type
        : ClassArguments(type.GetGenericArguments()) is { } arguments ? type.MakeGenericType(arguments)
        : null;

    private MethodInfo? Closed(MethodInfo method) =>
        ClassArguments(method.GetGenericArguments()) is { } arguments ? method.MakeGenericMethod(arguments) : null;

    /// <summary>A class for each parameter that its constraints allow, if there is one without a search.</summary>
    private Type[]? ClassArguments(Type[] parameters)
    {
        var arguments = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            if (ClassArgument(parameters[i]) is { } argument)
                arguments[i] = argument;
            else
                return null;
        return arguments;
    }

    private Type? ClassArgument(Type parameter)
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
        // In plain loops: a search of all of an assembly's types would make a closure for each.
        foreach (var candidate in candidates)
            if (StandsIn(candidate, constraints, needsConstructor))
                return candidate;
        return null;
    }

    private static bool StandsIn(Type candidate, Type[] constraints, bool needsConstructor)
    {
        if (candidate is not { IsClass: true, ContainsGenericParameters: false })
            return false;
        foreach (var constraint in constraints)
            if (!constraint.IsAssignableFrom(candidate))
                return false;
        return !needsConstructor
            || candidate is { IsAbstract: false } && candidate.GetConstructor(Type.EmptyTypes) is not null;
    }

    private Type[] TypesOf(Assembly assembly)
    {
        if (!_assemblyTypes.TryGetValue(assembly, out var types))
            _assemblyTypes[assembly] = types = assembly.GetTypes();
        return types;
    }
}
