using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tablorn.Engine.Hosting;

/// <summary>
/// A module's tables and code, read in place from its file. Reflection tells the same only by making an object of each
/// member, of every member that a type inherits too, and keeps them with the type; it copies a method's whole code to
/// name its locals.
/// </summary>
internal sealed class ModuleImage : IDisposable
{
    private const int HeaderFormat = 0x3;
    private const int FatHeader = 0x3;
    private const int LocalsInFatHeader = 8;

    private readonly PEReader _file;
    private readonly SignatureTypes _types;

    private ModuleImage(Module module, PEReader file)
    {
        _file = file;
        Tables = file.GetMetadataReader();
        _types = new SignatureTypes(module);
    }

    public MetadataReader Tables { get; }

    /// <summary>The image of a module that was loaded from a file of its own, or null.</summary>
    public static ModuleImage? Open(Module module)
    {
        if (!File.Exists(module.FullyQualifiedName))
            return null;
        var file = new PEReader(File.OpenRead(module.FullyQualifiedName));
        if (file.HasMetadata)
            return new ModuleImage(module, file);
        file.Dispose();
        return null;
    }

    /// <summary>The row of a type of this module, or of the definition of a generic type.</summary>
    public TypeDefinition Definition(Type type) =>
        Tables.GetTypeDefinition(
            MetadataTokens.TypeDefinitionHandle(
                (type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type).MetadataToken
            )
        );

    /// <summary>Whether a method has code of its own: abstract, imported and runtime-provided ones have none.</summary>
    public static bool HasCode(MethodDefinition method) => method.RelativeVirtualAddress != 0;

    /// <summary>The signature of the locals of a method with code, nil where it has none.</summary>
    public StandaloneSignatureHandle Locals(MethodDefinition method)
    {
        // Read from the header of its code alone, where a reader of the whole body would make an object of it: a
        // tiny header has no locals, and a fat one names their signature after its flags, stack size and code size.
        var header = _file.GetSectionData(method.RelativeVirtualAddress).GetReader();
        if ((header.ReadByte() & HeaderFormat) != FatHeader)
            return default;
        header.Offset = LocalsInFatHeader;
        var token = header.ReadInt32();
        return token == 0 ? default : (StandaloneSignatureHandle)MetadataTokens.EntityHandle(token);
    }

    /// <summary>
    /// The types of the locals in a signature, in a method that is not generic, nor of a generic type; null for each that
    /// is a pointer or a reference.
    /// </summary>
    public ImmutableArray<Type?> LocalTypes(StandaloneSignatureHandle locals) =>
        Tables.GetStandaloneSignature(locals).DecodeLocalSignature(_types, null);

    /// <summary>The type of a field of a type that is not generic, or null for a pointer.</summary>
    public Type? FieldType(FieldDefinition field) => field.DecodeSignature(_types, null);

    public void Dispose() => _file.Dispose();

    /// <summary>Types as the runtime knows them, from the signatures of code that names no generic parameter.</summary>
    private sealed class SignatureTypes(Module module) : ISignatureTypeProvider<Type?, object?>
    {
        public Type? GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode switch
            {
                PrimitiveTypeCode.Boolean => typeof(bool),
                PrimitiveTypeCode.Byte => typeof(byte),
                PrimitiveTypeCode.SByte => typeof(sbyte),
                PrimitiveTypeCode.Char => typeof(char),
                PrimitiveTypeCode.Int16 => typeof(short),
                PrimitiveTypeCode.UInt16 => typeof(ushort),
                PrimitiveTypeCode.Int32 => typeof(int),
                PrimitiveTypeCode.UInt32 => typeof(uint),
                PrimitiveTypeCode.Int64 => typeof(long),
                PrimitiveTypeCode.UInt64 => typeof(ulong),
                PrimitiveTypeCode.Single => typeof(float),
                PrimitiveTypeCode.Double => typeof(double),
                PrimitiveTypeCode.IntPtr => typeof(nint),
                PrimitiveTypeCode.UIntPtr => typeof(nuint),
                PrimitiveTypeCode.Object => typeof(object),
                PrimitiveTypeCode.String => typeof(string),
                PrimitiveTypeCode.TypedReference => typeof(TypedReference),
                PrimitiveTypeCode.Void => typeof(void),
                _ => null,
            };

        public Type? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            module.ResolveType(MetadataTokens.GetToken(handle));

        public Type? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            module.ResolveType(MetadataTokens.GetToken(handle));

        public Type? GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public Type? GetGenericInstantiation(Type? genericType, ImmutableArray<Type?> typeArguments)
        {
            if (genericType is null)
                return null;
            var arguments = new Type[typeArguments.Length];
            for (var i = 0; i < arguments.Length; i++)
                if (typeArguments[i] is { } argument)
                    arguments[i] = argument;
                else
                    return null;
            return genericType.MakeGenericType(arguments);
        }

        public Type? GetSZArrayType(Type? elementType) => elementType?.MakeArrayType();

        public Type? GetArrayType(Type? elementType, ArrayShape shape) => elementType?.MakeArrayType(shape.Rank);

        public Type? GetPinnedType(Type? elementType) => elementType;

        public Type? GetModifiedType(Type? modifier, Type? unmodifiedType, bool isRequired) => unmodifiedType;

        public Type? GetByReferenceType(Type? elementType) => null;

        public Type? GetPointerType(Type? elementType) => null;

        public Type? GetFunctionPointerType(MethodSignature<Type?> signature) => null;

        public Type? GetGenericMethodParameter(object? genericContext, int index) => null;

        public Type? GetGenericTypeParameter(object? genericContext, int index) => null;
    }
}
