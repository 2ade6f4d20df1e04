using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Gemlace.Engine;

/// <summary>
/// Which members carry an attribute, told from the metadata of their assembly. Asking reflection member by member
/// builds every attribute of every member, which cost the first start a good part of the injection of its services
/// and of the reading of its configurations; the metadata lists the few marked members at once, and only those are
/// then asked of reflection, so the answers are those of reflection.
/// </summary>
internal static class MarkedMembers
{
    private static readonly ConcurrentDictionary<(Module Module, Type Attribute), Marks?> Index = new();

    /// <summary>As <see cref="Attribute.IsDefined(MemberInfo, Type, bool)"/>, without asking reflection about members that carry no such attribute.</summary>
    public static bool IsDefined(MemberInfo member, Type attribute, bool inherit = false) =>
        MayCarry(member.Module, member.MetadataToken, member, attribute, inherit) && Attribute.IsDefined(member, attribute, inherit);

    /// <summary>As <see cref="CustomAttributeExtensions.GetCustomAttribute{T}(MemberInfo, bool)"/>, the same way.</summary>
    public static T? Get<T>(MemberInfo member, bool inherit = false) where T : Attribute =>
        MayCarry(member.Module, member.MetadataToken, member, typeof(T), inherit) ? member.GetCustomAttribute<T>(inherit) : null;

    /// <summary>As <see cref="CustomAttributeExtensions.GetCustomAttribute{T}(ParameterInfo, bool)"/>, the same way.</summary>
    public static T? Get<T>(ParameterInfo parameter, bool inherit = false) where T : Attribute =>
        MayCarry(parameter.Member.Module, parameter.MetadataToken, null, typeof(T), inherit) ? parameter.GetCustomAttribute<T>(inherit) : null;

    /// <summary>False when the class itself declares no field, property or method that carries the attribute.</summary>
    public static bool MayDeclareMarked(Type type, Type attribute) =>
        type.IsGenericType && !type.IsGenericTypeDefinition
            ? MayDeclareMarked(type.GetGenericTypeDefinition(), attribute)
            : MarksOf(type.Module, attribute) is not { } marks || marks.Owners.Contains(type.MetadataToken);

    private static bool MayCarry(Module module, int token, MemberInfo? member, Type attribute, bool inherit)
    {
        // An attribute of a derived class, or one inherited from an overridden member, is not where the metadata shows it.
        if (!attribute.IsSealed || (inherit && member is PropertyInfo or MethodInfo or Type && IsInherited(attribute)))
            return true;

        return MarksOf(module, attribute) is not { } marks || marks.Tokens.Contains(token);
    }

    private static bool IsInherited(Type attribute) =>
        attribute.GetCustomAttribute<AttributeUsageAttribute>(inherit: true)?.Inherited ?? true;

    private static Marks? MarksOf(Module module, Type attribute) =>
        Index.GetOrAdd((module, attribute), static key => Marks.Read(key.Module, key.Attribute));

    /// <summary>The tokens of the marked members of one module, and of the classes that declare them.</summary>
    private sealed class Marks
    {
        private Marks(HashSet<int> tokens, HashSet<int> owners) => (Tokens, Owners) = (tokens, owners);

        public HashSet<int> Tokens { get; }

        public HashSet<int> Owners { get; }

        // Null where the metadata cannot be read, or the attribute cannot be told by its name: reflection then answers alone.
        public static unsafe Marks? Read(Module module, Type attribute)
        {
            if (attribute.IsNested || attribute.IsGenericType || module.Assembly.IsDynamic
                || module != module.Assembly.ManifestModule || !module.Assembly.TryGetRawMetadata(out var blob, out var length))
                return null;

            var metadata = new MetadataReader(blob, length);
            var tokens = new HashSet<int>();
            var owners = new HashSet<int>();
            foreach (var handle in metadata.CustomAttributes)
            {
                var marker = metadata.GetCustomAttribute(handle);
                if (!IsOfClass(metadata, marker.Constructor, attribute))
                    continue;

                tokens.Add(MetadataTokens.GetToken(marker.Parent));
                if (OwnerOf(metadata, marker.Parent) is { IsNil: false } owner)
                    owners.Add(MetadataTokens.GetToken(owner));
            }

            return new Marks(tokens, owners);
        }

        private static TypeDefinitionHandle OwnerOf(MetadataReader metadata, EntityHandle member) => member.Kind switch
        {
            HandleKind.FieldDefinition => metadata.GetFieldDefinition((FieldDefinitionHandle)member).GetDeclaringType(),
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)member).GetDeclaringType(),
            HandleKind.PropertyDefinition => metadata.GetPropertyDefinition((PropertyDefinitionHandle)member).GetAccessors() is var accessors
                && (accessors.Getter.IsNil ? accessors.Setter : accessors.Getter) is { IsNil: false } accessor
                    ? metadata.GetMethodDefinition(accessor).GetDeclaringType()
                    : default,
            _ => default,
        };

        private static bool IsOfClass(MetadataReader metadata, EntityHandle constructor, Type attribute)
        {
            var (name, space) = constructor.Kind switch
            {
                HandleKind.MethodDefinition => NameOf(metadata, metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()),
                HandleKind.MemberReference => NameOf(metadata, metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent),
                _ => (default, default),
            };
            return !name.IsNil && metadata.StringComparer.Equals(name, attribute.Name)
                && metadata.StringComparer.Equals(space, attribute.Namespace ?? "");
        }

        private static (StringHandle Name, StringHandle Namespace) NameOf(MetadataReader metadata, EntityHandle type)
        {
            switch (type.Kind)
            {
                case HandleKind.TypeDefinition:
                    var definition = metadata.GetTypeDefinition((TypeDefinitionHandle)type);
                    return definition.GetDeclaringType().IsNil ? (definition.Name, definition.Namespace) : default;
                case HandleKind.TypeReference:
                    var reference = metadata.GetTypeReference((TypeReferenceHandle)type);
                    return reference.ResolutionScope.Kind == HandleKind.TypeReference ? default : (reference.Name, reference.Namespace);
                default:
                    return default;
            }
        }
    }
}
