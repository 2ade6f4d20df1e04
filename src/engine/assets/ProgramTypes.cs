using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Gemlace.Engine;

/// <summary>The program's own assemblies and classes: the engine and whatever is built on it.</summary>
/// <remarks>
/// Searches read the assemblies' metadata, and load only the classes that they find: loading every class of the game
/// to look at a few would cost a start a good part of a second.
/// </remarks>
public static class ProgramTypes
{
    private static readonly Lazy<Assembly[]> AssembliesCell = new(FindAssemblies);
    private static readonly Lazy<Declarations[]> DeclarationsCell = new(() => [.. Assemblies.Select(Of)]);
    private static readonly ConcurrentDictionary<Assembly, Declarations> ByAssembly = new();

    public static IReadOnlyList<Assembly> Assemblies => AssembliesCell.Value;

    /// <summary>
    /// Reads the program's metadata on a worker thread: the lists of marked members, and the indexes that the searches
    /// for classes use. What searches at the start, such as the installers and the stored forms, then finds them
    /// ready. No class is loaded for it: the classes a run uses are loaded as it meets them, and the last run's are
    /// described ahead of it from their list.
    /// </summary>
    public static void PrepareInBackground() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        foreach (var assembly in Assemblies)
            MarkedMembers.Prepare(assembly);
        foreach (var declarations in DeclarationsCell.Value)
            declarations.Prepare();
    });

    /// <summary>The concrete classes of a short name that fit a declared type. Namespaces in front narrow the choice.</summary>
    internal static List<Type> Named(string name, Type declared)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return
        [
            .. DeclarationsCell.Value.SelectMany(declarations => declarations.Named(shortName)).Where(type =>
                !type.IsAbstract && declared.IsAssignableFrom(type)
                && $".{type.FullName!.Replace('+', '.')}".EndsWith($".{name}", StringComparison.Ordinal)),
        ];
    }

    /// <summary>
    /// The concrete classes of the assemblies (the program's, if none are named) that derive from the given one, in the
    /// order they are declared.
    /// </summary>
    public static List<Type> DerivedFrom(Type ancestor, IEnumerable<Assembly>? assemblies = null)
    {
        var searched = Searched(assemblies);
        var ancestors = HeirNames(ancestor.Name, [.. DeclarationsCell.Value.Union(searched), Of(ancestor.Assembly)], throughInterfaces: false);
        return
        [
            .. searched.SelectMany(declarations => declarations.Heirs(ancestors, throughInterfaces: false))
                .Where(type => !type.IsAbstract && type.IsSubclassOf(ancestor)),
        ];
    }

    /// <summary>
    /// The classes of the assemblies (the program's, if none are named) that carry the attribute or one derived from
    /// it, abstract and generic ones too, in the order they are declared. An attribute that a base class carries and
    /// passes on to its heirs is not looked for: it is found on the base alone.
    /// </summary>
    public static List<Type> Marked(Type attribute, IEnumerable<Assembly>? assemblies = null)
    {
        var searched = Searched(assemblies);
        var names = HeirNames(attribute.Name, [.. DeclarationsCell.Value.Union(searched), Of(attribute.Assembly)], throughInterfaces: false);
        return
        [
            .. searched.SelectMany(declarations => declarations.ClassesMarked(names))
                .Where(type => type.IsDefined(attribute, inherit: false)),
        ];
    }

    /// <summary>
    /// The classes and interfaces of one assembly that the contract can hold, abstract and generic ones too, in the
    /// order they are declared: the contract itself if it is declared there, and those that derive from it or
    /// implement it, directly or through their bases.
    /// </summary>
    public static List<Type> AssignableTo(Type contract, Assembly assembly)
    {
        // Only the assembly's own classes can name a contract that it declares; one declared elsewhere is met through
        // the program's other assemblies as well.
        var declarations = Of(assembly);
        var names = HeirNames(contract.Name, contract.Assembly == assembly ? [declarations] : [.. DeclarationsCell.Value.Append(declarations).Distinct()],
            throughInterfaces: true);
        var heirs = declarations.Heirs(names, throughInterfaces: true).Where(type => type.IsAssignableTo(contract));
        if (contract.Assembly == assembly && !contract.IsConstructedGenericType)
            heirs = heirs.Append(contract);
        return [.. heirs.Distinct().OrderBy(type => type.MetadataToken)];
    }

    /// <summary>
    /// False when the class itself declares no field, property or method that carries the attribute, as its assembly's
    /// metadata tells at once, where asking reflection would first make a description of each of its members. True
    /// means only that one may.
    /// </summary>
    public static bool MayDeclareMarked(Type type, Type attribute) => MarkedMembers.MayDeclareMarked(type, attribute);

    /// <summary>
    /// The instance fields, properties or methods that the class itself declares and that carry one of the sealed
    /// attributes, in the order they are declared, as <see cref="Type.GetMethods(BindingFlags)"/> and its kin would find
    /// them; null where only asking reflection about every member can tell. Reflection keeps what it was asked for as
    /// long as the class's members are in use.
    /// </summary>
    public static List<T>? DeclaredInstanceMembersMarked<T>(Type type, IEnumerable<Type> attributes)
        where T : MemberInfo
    {
        var found = new List<T>();
        foreach (var attribute in attributes)
        {
            if (MarkedMembers.DeclaredInstanceMembersMarked<T>(type, attribute) is not { } marked)
                return null;
            found.AddRange(marked);
        }

        return [.. found.Distinct().OrderBy(member => member.MetadataToken)];
    }

    /// <summary>The static methods of the program that carry the attribute, in the order they are declared.</summary>
    internal static List<MethodInfo> StaticMethodsMarked(Type attribute) =>
    [
        .. DeclarationsCell.Value.SelectMany(declarations => declarations.MethodsMarked(attribute))
            .Where(method => method.IsStatic && !method.IsSpecialName && method.IsDefined(attribute, inherit: false)),
    ];

    private static Declarations Of(Assembly assembly) => ByAssembly.GetOrAdd(assembly, Declarations.Read);

    private static Declarations[] Searched(IEnumerable<Assembly>? assemblies) =>
        assemblies is null ? DeclarationsCell.Value : [.. assemblies.Distinct().Select(Of)];

    // The name and the names of every class that derives from a class of these names in the assemblies, abstract
    // ones too, and if asked of those that implement an interface of these names. Names are matched first, so a
    // class of the same name elsewhere is let through here and turned away by the real test of reflection.
    private static HashSet<string> HeirNames(string name, Declarations[] declarations, bool throughInterfaces)
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { name };
        var waiting = new Queue<string>([name]);
        while (waiting.TryDequeue(out var next))
        {
            foreach (var assembly in declarations)
            {
                foreach (var heir in assembly.HeirNamesOf(next, throughInterfaces))
                {
                    if (names.Add(heir))
                        waiting.Enqueue(heir);
                }
            }
        }

        return names;
    }

    // Assemblies load on first use, so those that are loaded now are only where the search starts.
    private static Assembly[] FindAssemblies()
    {
        var engine = typeof(ProgramTypes).Assembly;
        var engineName = engine.GetName().Name!;
        var family = engineName[..(engineName.IndexOf('.') + 1)];
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOurs(assembly.GetName())).ToList();
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. found[i].GetReferencedAssemblies().Where(IsOurs).Select(Assembly.Load).Except(found)]);

        return [.. found.Where(IsBuiltOnEngine).OrderBy(assembly => assembly.FullName, StringComparer.Ordinal)];

        bool IsOurs(AssemblyName name) => name.Name?.StartsWith(family, StringComparison.Ordinal) ?? false;

        bool IsBuiltOnEngine(Assembly assembly) => assembly == engine || assembly.GetReferencedAssemblies().Any(IsOurs);
    }

    /// <summary>What one assembly declares, read from its metadata without loading its classes.</summary>
    /// <remarks>Each index is made on its first use, and only the names of the classes it finds are read as text.</remarks>
    private sealed class Declarations
    {
        private readonly Module _module;
        private readonly MetadataReader _metadata;
        private readonly Lazy<Dictionary<string, TypeDefinitionHandle[]>> _byName;
        private readonly Lazy<Dictionary<string, TypeDefinitionHandle[]>> _byBase;
        private readonly Lazy<Dictionary<string, TypeDefinitionHandle[]>> _byInterface;
        private readonly Lazy<Dictionary<string, TypeDefinitionHandle[]>> _byAttribute;

        private Declarations(Module module, MetadataReader metadata)
        {
            _module = module;
            _metadata = metadata;
            _byName = new(() => Index(handle => [_metadata.GetTypeDefinition(handle).Name]));
            _byBase = new(() => Index(handle => [BaseName(_metadata.GetTypeDefinition(handle))]));
            _byInterface = new(() => Index(InterfaceNames));
            _byAttribute = new(IndexMarks);
        }

        public static unsafe Declarations Read(Assembly assembly) =>
            RawMetadata.TryGet(assembly, out var blob, out var length)
                ? new Declarations(assembly.ManifestModule, new MetadataReader(blob, length))
                : throw new InvalidOperationException($"The metadata of {assembly.GetName().Name} cannot be read.");

        /// <summary>Makes every index now.</summary>
        public void Prepare() => _ = (_byName.Value, _byBase.Value, _byInterface.Value, _byAttribute.Value);

        public IEnumerable<Type> Named(string name) => _byName.Value.GetValueOrDefault(name)?.Select(Load) ?? [];

        /// <summary>The names of the classes whose base has the name, and if asked of those that implement an interface of it.</summary>
        public IEnumerable<string> HeirNamesOf(string name, bool throughInterfaces) =>
            HeirsOf(name, throughInterfaces).Select(handle => _metadata.GetString(_metadata.GetTypeDefinition(handle).Name));

        /// <summary>The classes whose base has one of the names, and if asked those that implement an interface of one.</summary>
        public IEnumerable<Type> Heirs(HashSet<string> names, bool throughInterfaces) =>
            InOrder(names.SelectMany(name => HeirsOf(name, throughInterfaces)));

        /// <summary>The classes that carry an attribute of one of the names.</summary>
        public IEnumerable<Type> ClassesMarked(HashSet<string> names) =>
            InOrder(names.SelectMany(name => _byAttribute.Value.GetValueOrDefault(name) ?? []));

        public IEnumerable<MethodInfo> MethodsMarked(Type attribute)
        {
            var methods = new List<MethodDefinitionHandle>();
            foreach (var handle in _metadata.CustomAttributes)
            {
                var marker = _metadata.GetCustomAttribute(handle);
                if (marker.Parent.Kind == HandleKind.MethodDefinition && IsOwnerNamed(marker.Constructor, attribute.Name))
                    methods.Add((MethodDefinitionHandle)marker.Parent);
            }

            return methods.Select(method => MetadataTokens.GetToken(method)).Distinct().Order()
                .Select(token => _module.ResolveMethod(token)).OfType<MethodInfo>();
        }

        private IEnumerable<TypeDefinitionHandle> HeirsOf(string name, bool throughInterfaces)
        {
            var heirs = _byBase.Value.GetValueOrDefault(name) ?? [];
            return throughInterfaces && _byInterface.Value.TryGetValue(name, out var implementers) ? heirs.Concat(implementers) : heirs;
        }

        private IEnumerable<Type> InOrder(IEnumerable<TypeDefinitionHandle> handles) =>
            handles.Distinct().OrderBy(handle => MetadataTokens.GetToken(handle)).Select(Load);

        private Type Load(TypeDefinitionHandle handle) => _module.ResolveType(MetadataTokens.GetToken(handle));

        // The classes under each name that the key gives them; a name is read as text once for all classes that share it.
        // The indexes are kept for the whole run, and most names stand for one class, so each list is kept at its size.
        private Dictionary<string, TypeDefinitionHandle[]> Index(Func<TypeDefinitionHandle, IEnumerable<StringHandle>> keys)
        {
            var texts = new Dictionary<StringHandle, string>();
            var index = new Dictionary<string, List<TypeDefinitionHandle>>(StringComparer.Ordinal);
            foreach (var handle in _metadata.TypeDefinitions)
            {
                foreach (var key in keys(handle))
                {
                    if (key.IsNil)
                        continue;
                    if (!texts.TryGetValue(key, out var text))
                        texts[key] = text = _metadata.GetString(key);
                    if (!index.TryGetValue(text, out var types))
                        index[text] = types = [];
                    types.Add(handle);
                }
            }

            return Compact(index);
        }

        private static Dictionary<string, TypeDefinitionHandle[]> Compact(Dictionary<string, List<TypeDefinitionHandle>> index) =>
            index.ToDictionary(static entry => entry.Key, static entry => entry.Value.ToArray(), StringComparer.Ordinal);

        private IEnumerable<StringHandle> InterfaceNames(TypeDefinitionHandle handle) =>
            _metadata.GetTypeDefinition(handle).GetInterfaceImplementations()
                .Select(implementation => NameHandle(_metadata.GetInterfaceImplementation(implementation).Interface));

        // The classes that carry each attribute class, by that class's name.
        private Dictionary<string, TypeDefinitionHandle[]> IndexMarks()
        {
            var index = new Dictionary<string, List<TypeDefinitionHandle>>(StringComparer.Ordinal);
            foreach (var handle in _metadata.CustomAttributes)
            {
                var marker = _metadata.GetCustomAttribute(handle);
                if (marker.Parent.Kind != HandleKind.TypeDefinition || OwnerName(marker.Constructor) is not { } name)
                    continue;
                if (!index.TryGetValue(name, out var types))
                    index[name] = types = [];
                types.Add((TypeDefinitionHandle)marker.Parent);
            }

            return Compact(index);
        }

        // By name only: what is found is asked again by reflection, which also tells a nested class from another.
        private string? OwnerName(EntityHandle constructor) => NameOf(constructor.Kind switch
        {
            HandleKind.MethodDefinition => _metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            HandleKind.MemberReference => _metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            _ => default,
        });

        // Whether the class of a mark's constructor has the name, compared in the metadata rather than read out as text:
        // an assembly carries tens of thousands of marks, and only a few are of the class asked about.
        private bool IsOwnerNamed(EntityHandle constructor, string name) => NameHandle(constructor.Kind switch
        {
            HandleKind.MethodDefinition => _metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            HandleKind.MemberReference => _metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            _ => default,
        }) is { IsNil: false } owner && _metadata.StringComparer.Equals(owner, name);

        private StringHandle BaseName(TypeDefinition type) => type.BaseType.IsNil ? default : NameHandle(type.BaseType);

        private string? NameOf(EntityHandle handle) => NameHandle(handle) is { IsNil: false } name ? _metadata.GetString(name) : null;

        private StringHandle NameHandle(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => _metadata.GetTypeDefinition((TypeDefinitionHandle)handle).Name,
            HandleKind.TypeReference => _metadata.GetTypeReference((TypeReferenceHandle)handle).Name,
            HandleKind.TypeSpecification => GenericName((TypeSpecificationHandle)handle),
            _ => default,
        };

        // A generic base, such as AssetImporter<Sprite>, goes by the name of its definition.
        private StringHandle GenericName(TypeSpecificationHandle handle)
        {
            var signature = _metadata.GetBlobReader(_metadata.GetTypeSpecification(handle).Signature);
            if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return default;

            signature.ReadSignatureTypeCode(); // a class or a value type
            return NameHandle(signature.ReadTypeHandle());
        }
    }
}
