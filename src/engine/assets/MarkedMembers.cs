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
    private static readonly ConcurrentDictionary<Module, ModuleMarks?> Modules = new();
    private static readonly ConcurrentDictionary<(Module Module, Type Attribute), Marks?> Index = new();
    private static readonly ConcurrentDictionary<Type, bool> Inherited = new();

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

    /// <summary>
    /// The instance methods that the class itself declares and that carry the attribute (not one derived from it), in
    /// the order they are declared; null where the metadata cannot tell (a generic class, an attribute open to heirs), and
    /// reflection has to be asked of every method.
    /// Reflection asked for a class's methods describes all of them, its bases' too, and keeps the descriptions for as
    /// long as any member of the class is held: a class that keeps one of its fields at hand kept hundreds of methods.
    /// </summary>
    public static IEnumerable<MethodInfo>? DeclaredInstanceMethodsMarked(Type type, Type attribute)
    {
        if (type.IsGenericType || !attribute.IsSealed || MarksOf(type.Module, attribute) is not { } marks)
            return null;

        return marks.MethodsByOwner.TryGetValue(type.MetadataToken, out var tokens)
            ? tokens.Distinct().Select(token => type.Module.ResolveMethod(token)).OfType<MethodInfo>()
                .Where(method => !method.IsStatic && method.IsDefined(attribute, inherit: false))
            : [];
    }

    /// <summary>Reads the assembly's list of attributes now, as a worker may while the frame's thread does other things.</summary>
    public static void Prepare(Assembly assembly) => Modules.GetOrAdd(assembly.ManifestModule, ModuleMarks.Read);

    private static bool MayCarry(Module module, int token, MemberInfo? member, Type attribute, bool inherit)
    {
        // An attribute of a derived class, or one inherited from an overridden member, is not where the metadata shows it.
        if (!attribute.IsSealed || (inherit && MayInherit(member) && IsInherited(attribute)))
            return true;

        return MarksOf(module, attribute) is not { } marks || marks.Tokens.Contains(token);
    }

    private static bool MayInherit(MemberInfo? member) => member switch
    {
        MethodInfo method => IsOverride(method),
        PropertyInfo property => (property.GetMethod ?? property.SetMethod) is not { } accessor || IsOverride(accessor),
        FieldInfo or null => false,
        _ => true,
    };

    private static bool IsOverride(MethodInfo method) =>
        method.IsVirtual && (method.Attributes & MethodAttributes.VtableLayoutMask) == MethodAttributes.ReuseSlot;

    private static bool IsInherited(Type attribute) => Inherited.GetOrAdd(attribute, static attribute =>
        attribute.GetCustomAttribute<AttributeUsageAttribute>(inherit: true)?.Inherited ?? true);

    private static Marks? MarksOf(Module module, Type attribute) =>
        Index.GetOrAdd((module, attribute), static key =>
            Modules.GetOrAdd(key.Module, ModuleMarks.Read)?.Of(key.Attribute));

    /// <summary>The members of one module that carry each attribute constructor.</summary>
    private sealed class ModuleMarks
    {
        private readonly MetadataReader _metadata;
        private readonly Dictionary<EntityHandle, List<EntityHandle>> _byConstructor = [];

        private ModuleMarks(MetadataReader metadata)
        {
            _metadata = metadata;
            foreach (var handle in metadata.CustomAttributes)
            {
                var marker = metadata.GetCustomAttribute(handle);
                if (!_byConstructor.TryGetValue(marker.Constructor, out var parents))
                    _byConstructor[marker.Constructor] = parents = [];
                parents.Add(marker.Parent);
            }
        }

        // Null where the metadata cannot be read: reflection then answers alone.
        public static unsafe ModuleMarks? Read(Module module) =>
            !module.Assembly.IsDynamic && module == module.Assembly.ManifestModule && module.Assembly.TryGetRawMetadata(out var blob, out var length)
                ? new ModuleMarks(new MetadataReader(blob, length))
                : null;

        // Null for an attribute that cannot be told by its name.
        public Marks? Of(Type attribute)
        {
            if (attribute.IsNested || attribute.IsGenericType)
                return null;

            var tokens = new HashSet<int>();
            var owners = new HashSet<int>();
            var methodsByOwner = new Dictionary<int, List<int>>();
            foreach (var (constructor, parents) in _byConstructor)
            {
                if (!IsOfClass(constructor, attribute))
                    continue;

                foreach (var parent in parents)
                {
                    tokens.Add(MetadataTokens.GetToken(parent));
                    if (OwnerOf(parent) is not { IsNil: false } owner)
                        continue;

                    owners.Add(MetadataTokens.GetToken(owner));
                    if (parent.Kind != HandleKind.MethodDefinition)
                        continue;
                    if (!methodsByOwner.TryGetValue(MetadataTokens.GetToken(owner), out var methods))
                        methodsByOwner[MetadataTokens.GetToken(owner)] = methods = [];
                    methods.Add(MetadataTokens.GetToken(parent));
                }
            }

            foreach (var methods in methodsByOwner.Values)
                methods.Sort();
            return new Marks(tokens, owners, methodsByOwner);
        }

        private TypeDefinitionHandle OwnerOf(EntityHandle member) => member.Kind switch
        {
            HandleKind.FieldDefinition => _metadata.GetFieldDefinition((FieldDefinitionHandle)member).GetDeclaringType(),
            HandleKind.MethodDefinition => _metadata.GetMethodDefinition((MethodDefinitionHandle)member).GetDeclaringType(),
            HandleKind.PropertyDefinition => _metadata.GetPropertyDefinition((PropertyDefinitionHandle)member).GetAccessors() is var accessors
                && (accessors.Getter.IsNil ? accessors.Setter : accessors.Getter) is { IsNil: false } accessor
                    ? _metadata.GetMethodDefinition(accessor).GetDeclaringType()
                    : default,
            _ => default,
        };

        private bool IsOfClass(EntityHandle constructor, Type attribute)
        {
            var (name, space) = constructor.Kind switch
            {
                HandleKind.MethodDefinition => NameOf(_metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()),
                HandleKind.MemberReference => NameOf(_metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent),
                _ => (default, default),
            };
            return !name.IsNil && _metadata.StringComparer.Equals(name, attribute.Name)
                && _metadata.StringComparer.Equals(space, attribute.Namespace ?? "");
        }

        private (StringHandle Name, StringHandle Namespace) NameOf(EntityHandle type)
        {
            switch (type.Kind)
            {
                case HandleKind.TypeDefinition:
                    var definition = _metadata.GetTypeDefinition((TypeDefinitionHandle)type);
                    return definition.GetDeclaringType().IsNil ? (definition.Name, definition.Namespace) : default;
                case HandleKind.TypeReference:
                    var reference = _metadata.GetTypeReference((TypeReferenceHandle)type);
                    return reference.ResolutionScope.Kind == HandleKind.TypeReference ? default : (reference.Name, reference.Namespace);
                default:
                    return default;
            }
        }
    }

    /// <summary>The tokens of the marked members of one module, of the classes that declare them, and of each class's marked methods.</summary>
    private sealed record Marks(HashSet<int> Tokens, HashSet<int> Owners, Dictionary<int, List<int>> MethodsByOwner);
}
