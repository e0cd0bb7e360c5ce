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

    /// <summary>
    /// Compiles all of a type. Generic code is compiled in the one form that serves every class argument; a type or
    /// method that takes only structures, or an interface that no class is at hand for, is left out. None of its code is
    /// run.
    /// </summary>
    public static void Compile(Type type)
    {
        if (Closed(type) is not { } closed)
            return;

        // Until its interfaces are laid out, a class's methods that implement them are passed over without a word.
        if (!closed.IsInterface)
            foreach (var face in closed.GetInterfaces())
                _ = closed.GetInterfaceMap(face);

        foreach (var method in Members(closed))
            if ((method.IsGenericMethodDefinition ? Closed((MethodInfo)method) : method) is { } callable)
                RuntimeHelpers.PrepareMethod(callable.MethodHandle);
    }

    /// <summary>
    /// Compiles a type's generic code of one parameter for one argument, as code over a structure is compiled for that
    /// structure alone: its generic methods of one parameter, and the generic types of one parameter nested in it, such
    /// as the closures of those methods. What the argument does not meet the constraints of is left out.
    /// </summary>
    public static void Compile(Type type, Type argument)
    {
        foreach (var method in type.GetMethods(AnyMember))
            if (method.IsGenericMethodDefinition && Fits(method.GetGenericArguments(), argument))
                RuntimeHelpers.PrepareMethod(method.MakeGenericMethod(argument).MethodHandle);

        foreach (var nested in type.GetNestedTypes(AnyMember))
            if (nested.IsGenericTypeDefinition && Fits(nested.GetGenericArguments(), argument))
                Compile(nested.MakeGenericType(argument));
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

    /// <summary>
    /// The generic types over structures that the fields and locals of the given types name, each once, also as the
    /// elements of an array: code over a structure is compiled for that structure alone, so only these forms are the
    /// ones that will run.
    /// </summary>
    public static IEnumerable<Type> Instantiations(IEnumerable<Type> types) =>
        types
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.GetFields(AnyMember)
                    .Select(field => field.FieldType)
                    .Concat(
                        // Read once: each reading copies the body anew, and the warm-up reads tens of thousands.
                        Declared(type)
                            .Where(method => !method.ContainsGenericParameters)
                            .SelectMany(method => method.GetMethodBody()?.LocalVariables ?? [])
                            .Select(local => local.LocalType)
                    )
            )
            .Select(Element)
            .Where(named =>
                named.IsConstructedGenericType
                && !named.ContainsGenericParameters
                && named.GenericTypeArguments.Any(argument => argument.IsValueType)
            )
            .Distinct();

    private static Type Element(Type type) => type.IsArray ? Element(type.GetElementType()!) : type;

    private static IEnumerable<MethodBase> Members(Type type) =>
        Declared(type).Where(method => method.GetMethodBody() is not null);

    private static IEnumerable<MethodBase> Declared(Type type) =>
        type.GetMethods(AnyMember).Concat<MethodBase>(type.GetConstructors(AnyMember));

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
            ? parameter.Assembly.GetTypes()
            : [baseClass];
        var needsConstructor = attributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);
        return candidates.FirstOrDefault(candidate =>
            candidate is { IsClass: true, ContainsGenericParameters: false }
            && constraints.All(constraint => constraint.IsAssignableFrom(candidate))
            && (
                !needsConstructor
                || candidate is { IsAbstract: false } && candidate.GetConstructor(Type.EmptyTypes) is not null
            )
        );
    }
}
