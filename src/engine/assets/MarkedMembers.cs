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

    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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
            : MarksOf(type.Module, attribute) is not { } marks || marks.IsOwner(type.MetadataToken);

    /// <summary>
    /// The instance fields, properties or methods (as <typeparamref name="T"/> asks) that the class itself declares and
    /// that carry the attribute (not one derived from it), in the order they are declared; null where the metadata cannot
    /// tell (an attribute open to heirs), and reflection has to be asked of every member. A generic class's marks are
    /// those of its definition.
    /// Reflection asked for all of a class's methods describes every one of them, its bases' too, and keeps the
    /// descriptions for as long as any member of the class is held: a class that keeps one of its fields at hand kept
    /// hundreds of methods, and each generic class over another argument kept its own copy of them all. Asked for
    /// members by name, it describes only those of that name.
    /// </summary>
    public static IEnumerable<T>? DeclaredInstanceMembersMarked<T>(Type type, Type attribute)
        where T : MemberInfo
    {
        var definition = type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;
        if (!attribute.IsSealed || MarksOf(definition.Module, attribute) is not { } marks)
            return null;
        if (!marks.MembersByOwner.TryGetValue(definition.MetadataToken, out var members))
            return [];

        var kind = typeof(T) == typeof(FieldInfo) ? HandleKind.FieldDefinition
            : typeof(T) == typeof(PropertyInfo) ? HandleKind.PropertyDefinition
            : HandleKind.MethodDefinition;
        var tokens = members.Where(member => member.Kind == kind).Select(MetadataTokens.GetToken).ToHashSet();
        var memberType = kind switch { HandleKind.FieldDefinition => MemberTypes.Field, HandleKind.PropertyDefinition => MemberTypes.Property, _ => MemberTypes.Method };
        return members.Where(member => member.Kind == kind).Select(marks.Module.MemberNameOf).Distinct()
            .SelectMany(name => type.GetMember(name, memberType, DeclaredInstance)).OfType<T>()
            .Where(member => tokens.Contains(member.MetadataToken) && member.IsDefined(attribute, inherit: false))
            .OrderBy(member => member.MetadataToken);
    }

    /// <summary>Reads the assembly's list of attributes now, as a worker may while the frame's thread does other things.</summary>
    public static void Prepare(Assembly assembly) => Modules.GetOrAdd(assembly.ManifestModule, ModuleMarks.Read);

    private static bool MayCarry(Module module, int token, MemberInfo? member, Type attribute, bool inherit)
    {
        // An attribute of a derived class, or one inherited from an overridden member, is not where the metadata shows it.
        if (!attribute.IsSealed || (inherit && MayInherit(member) && IsInherited(attribute)))
            return true;

        return MarksOf(module, attribute) is not { } marks || marks.IsMarked(token);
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
        private readonly Dictionary<EntityHandle, EntityHandle[]> _byConstructor;

        // Kept for the whole run, so each list is kept at its size.
        private ModuleMarks(MetadataReader metadata)
        {
            _metadata = metadata;
            var byConstructor = new Dictionary<EntityHandle, List<EntityHandle>>();
            foreach (var handle in metadata.CustomAttributes)
            {
                var marker = metadata.GetCustomAttribute(handle);
                if (!byConstructor.TryGetValue(marker.Constructor, out var parents))
                    byConstructor[marker.Constructor] = parents = [];
                parents.Add(marker.Parent);
            }

            _byConstructor = byConstructor.ToDictionary(static entry => entry.Key, static entry => entry.Value.ToArray());
        }

        // Null where the metadata cannot be read: reflection then answers alone.
        public static unsafe ModuleMarks? Read(Module module) =>
            module == module.Assembly.ManifestModule && RawMetadata.TryGet(module.Assembly, out var blob, out var length)
                ? new ModuleMarks(new MetadataReader(blob, length))
                : null;

        // Null for an attribute that cannot be told by its name.
        public Marks? Of(Type attribute)
        {
            if (attribute.IsNested || attribute.IsGenericType)
                return null;

            var tokens = new List<int>();
            var owners = new List<int>();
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
                }
            }

            return new Marks(Sorted(tokens), Sorted(owners), this);
        }

        private static int[] Sorted(List<int> tokens)
        {
            tokens.Sort();
            var distinct = tokens.Count == 0 ? 0 : 1;
            for (var i = 1; i < tokens.Count; i++)
            {
                if (tokens[i] != tokens[distinct - 1])
                    tokens[distinct++] = tokens[i];
            }

            return [.. tokens.GetRange(0, distinct)];
        }

        /// <summary>The name of a field, property or method.</summary>
        public string MemberNameOf(EntityHandle member) => _metadata.GetString(member.Kind switch
        {
            HandleKind.FieldDefinition => _metadata.GetFieldDefinition((FieldDefinitionHandle)member).Name,
            HandleKind.PropertyDefinition => _metadata.GetPropertyDefinition((PropertyDefinitionHandle)member).Name,
            _ => _metadata.GetMethodDefinition((MethodDefinitionHandle)member).Name,
        });

        /// <summary>The class that declares a field, property or method.</summary>
        public int OwnerTokenOf(EntityHandle member) => MetadataTokens.GetToken(OwnerOf(member));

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

    /// <summary>
    /// The tokens of the marked members of one module and of the classes that declare them; each class's marked fields,
    /// properties and methods are sorted out on the first question about them, as most attributes are only asked whether
    /// a member carries them.
    /// </summary>
    /// <remarks>
    /// The tokens lie in sorted arrays, searched by halves: kept for the whole run, sets of them took four or five
    /// times the room, above all for attributes that the compiler puts on thousands of members, such as the one it
    /// marks what it generates with.
    /// </remarks>
    private sealed class Marks(int[] tokens, int[] owners, ModuleMarks module)
    {
        private readonly Lazy<Dictionary<int, EntityHandle[]>> _byOwner = new(() => tokens.Select(MetadataTokens.EntityHandle)
            .Where(static member => member.Kind is HandleKind.FieldDefinition or HandleKind.PropertyDefinition or HandleKind.MethodDefinition)
            .GroupBy(module.OwnerTokenOf).ToDictionary(static owner => owner.Key, static owner => owner.ToArray()));

        public bool IsMarked(int token) => Array.BinarySearch(tokens, token) >= 0;

        public bool IsOwner(int token) => Array.BinarySearch(owners, token) >= 0;

        public ModuleMarks Module => module;

        public Dictionary<int, EntityHandle[]> MembersByOwner => _byOwner.Value;
    }
}
