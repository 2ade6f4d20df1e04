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
    private static readonly Lazy<Declarations[]> DeclarationsCell = new(() => [.. Assemblies.Select(Declarations.Read)]);

    public static IReadOnlyList<Assembly> Assemblies => AssembliesCell.Value;

    /// <summary>
    /// Loads every class of the program on a worker thread, after the lists of their marked members. What scans them
    /// all at the start, such as the installers and the stored forms, then finds them ready instead of loading them on
    /// the frame's thread.
    /// </summary>
    public static void LoadAllInBackground() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        foreach (var assembly in Assemblies)
            MarkedMembers.Prepare(assembly);
        foreach (var assembly in Assemblies)
            assembly.GetTypes();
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

    /// <summary>The program's concrete classes that derive from the given one, in the order they are declared.</summary>
    public static List<Type> DerivedFrom(Type ancestor)
    {
        // Classes are matched by the names of their bases first, so a class of the same name elsewhere is let through
        // here and turned away by the real test below.
        var ancestors = new HashSet<string>(StringComparer.Ordinal) { ancestor.Name };
        var declarations = DeclarationsCell.Value;
        while (declarations.Aggregate(false, (grew, assembly) => assembly.AddHeirs(ancestors) | grew))
        {
        }

        return
        [
            .. declarations.SelectMany(assembly => assembly.Heirs(ancestors))
                .Where(type => !type.IsAbstract && type.IsSubclassOf(ancestor)),
        ];
    }

    /// <summary>The static methods of the program that carry the attribute, in the order they are declared.</summary>
    internal static List<MethodInfo> StaticMethodsMarked(Type attribute) =>
    [
        .. DeclarationsCell.Value.SelectMany(declarations => declarations.MethodsMarked(attribute))
            .Where(method => method.IsStatic && !method.IsSpecialName && method.IsDefined(attribute, inherit: false)),
    ];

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
    private sealed class Declarations
    {
        private readonly Module _module;
        private readonly MetadataReader _metadata;
        private readonly Dictionary<string, List<TypeDefinitionHandle>> _byName = new(StringComparer.Ordinal);

        private Declarations(Module module, MetadataReader metadata)
        {
            _module = module;
            _metadata = metadata;
            foreach (var handle in metadata.TypeDefinitions)
            {
                var name = metadata.GetString(metadata.GetTypeDefinition(handle).Name);
                if (!_byName.TryGetValue(name, out var types))
                    _byName[name] = types = [];
                types.Add(handle);
            }
        }

        public static unsafe Declarations Read(Assembly assembly) =>
            assembly.TryGetRawMetadata(out var blob, out var length)
                ? new Declarations(assembly.ManifestModule, new MetadataReader(blob, length))
                : throw new InvalidOperationException($"The metadata of {assembly.GetName().Name} cannot be read.");

        public IEnumerable<Type> Named(string name) => _byName.GetValueOrDefault(name)?.Select(Load) ?? [];

        /// <summary>Adds the names of the classes whose base has one of the names. Whether any was new.</summary>
        public bool AddHeirs(HashSet<string> names)
        {
            var grew = false;
            foreach (var handle in _metadata.TypeDefinitions)
            {
                var type = _metadata.GetTypeDefinition(handle);
                if (BaseName(type) is { } baseName && names.Contains(baseName))
                    grew |= names.Add(_metadata.GetString(type.Name));
            }

            return grew;
        }

        public IEnumerable<Type> Heirs(HashSet<string> names) =>
            _metadata.TypeDefinitions.Where(handle => BaseName(_metadata.GetTypeDefinition(handle)) is { } baseName && names.Contains(baseName))
                .Select(Load);

        public IEnumerable<MethodInfo> MethodsMarked(Type attribute)
        {
            var methods = new List<MethodDefinitionHandle>();
            foreach (var handle in _metadata.CustomAttributes)
            {
                var marker = _metadata.GetCustomAttribute(handle);
                if (marker.Parent.Kind == HandleKind.MethodDefinition && IsOfClass(marker.Constructor, attribute))
                    methods.Add((MethodDefinitionHandle)marker.Parent);
            }

            return methods.Select(method => MetadataTokens.GetToken(method)).Distinct().Order()
                .Select(token => _module.ResolveMethod(token)).OfType<MethodInfo>();
        }

        private Type Load(TypeDefinitionHandle handle) => _module.ResolveType(MetadataTokens.GetToken(handle));

        // By name only: the methods found are asked again by reflection, which also tells a nested class from another.
        private bool IsOfClass(EntityHandle constructor, Type attribute)
        {
            var owner = constructor.Kind switch
            {
                HandleKind.MethodDefinition => _metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
                HandleKind.MemberReference => _metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
                _ => default,
            };
            return NameOf(owner) == attribute.Name;
        }

        private string? BaseName(TypeDefinition type) => type.BaseType.IsNil ? null : NameOf(type.BaseType);

        private string? NameOf(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => _metadata.GetString(_metadata.GetTypeDefinition((TypeDefinitionHandle)handle).Name),
            HandleKind.TypeReference => _metadata.GetString(_metadata.GetTypeReference((TypeReferenceHandle)handle).Name),
            HandleKind.TypeSpecification => GenericName((TypeSpecificationHandle)handle),
            _ => null,
        };

        // A generic base, such as AssetImporter<Sprite>, goes by the name of its definition.
        private string? GenericName(TypeSpecificationHandle handle)
        {
            var signature = _metadata.GetBlobReader(_metadata.GetTypeSpecification(handle).Signature);
            if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return null;

            signature.ReadSignatureTypeCode(); // a class or a value type
            return NameOf(signature.ReadTypeHandle());
        }
    }
}
