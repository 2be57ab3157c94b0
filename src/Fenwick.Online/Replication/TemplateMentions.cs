/*
 * Answers, for one field signature at a time, whether NetTemplate occurs in it, working on
 * metadata names so that no type is loaded. The signature decoder calls back from the inside out:
 * named types and primitives give the first answers, and the wrapping shapes pass on or combine
 * them. NetTemplate.Holders takes the final bool as its filter, and Discover then narrows the
 * classes with HoldsTemplates.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Fenwick.Online.Replication;

/// <summary>Reads a field's type from its signature as whether it names <see cref="NetTemplate"/> anywhere in it.</summary>
internal sealed class TemplateMentions : ISignatureTypeProvider<bool, MetadataReader>
{
    public static readonly TemplateMentions Instance = new();

    public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        var definition = reader.GetTypeDefinition(handle);
        return IsTemplate(reader, definition.Namespace, definition.Name);
    }

    public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
    {
        var reference = reader.GetTypeReference(handle);
        return IsTemplate(reader, reference.Namespace, reference.Name);
    }

    /// <summary>
    /// Decodes the nested signature with this same provider, so a template inside it still counts.
    /// </summary>
    public bool GetTypeFromSpecification(
        MetadataReader reader,
        MetadataReader genericContext,
        TypeSpecificationHandle handle,
        byte rawTypeKind
    ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    /// <summary>
    /// Both name and namespace must match, so a class of the same name elsewhere gives false.
    /// </summary>
    private static bool IsTemplate(MetadataReader reader, StringHandle space, StringHandle name) =>
        reader.StringComparer.Equals(name, nameof(NetTemplate))
        && reader.StringComparer.Equals(space, typeof(NetTemplate).Namespace!);

    /// <summary>
    /// One true part is enough: Dictionary&lt;string, NetTemplate&gt; arrives as false with [false,
    /// true] and gives true.
    /// </summary>
    public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) =>
        genericType || typeArguments.Contains(true);

    public bool GetSZArrayType(bool elementType) => elementType;

    public bool GetArrayType(bool elementType, ArrayShape shape) => elementType;

    public bool GetByReferenceType(bool elementType) => elementType;

    public bool GetPointerType(bool elementType) => elementType;

    public bool GetPinnedType(bool elementType) => elementType;

    /// <summary>
    /// The modifier, such as the one that marks a volatile field, says nothing about what the field
    /// holds.
    /// </summary>
    public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => unmodifiedType;

    public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;

    /// <summary>
    /// Gives false even if a parameter or the return type is a template, since such a field holds
    /// none.
    /// </summary>
    public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;

    public bool GetGenericMethodParameter(MetadataReader genericContext, int index) => false;

    public bool GetGenericTypeParameter(MetadataReader genericContext, int index) => false;
}
