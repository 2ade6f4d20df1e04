using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>The members of a class that a data file can set, by name: without leading underscore, in any letter case.</summary>
internal sealed class Members
{
    public const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, Members> Cache = new();

    private readonly Dictionary<string, Member> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Member> _all = [];

    // Fields come before properties, so that "_price" is filled directly and a setter of "Price" does not run.
    private Members(Type type)
    {
        var levels = Lineage(type).ToList();
        var fields = levels.SelectMany(level => level.GetFields(AnyInstance | BindingFlags.DeclaredOnly));
        foreach (var field in fields.Where(field => !MarkedMembers.IsDefined(field, typeof(CompilerGeneratedAttribute), inherit: true)))
            Add(field, field.FieldType, field.SetValue);

        var properties = levels.SelectMany(level => level.GetProperties(AnyInstance | BindingFlags.DeclaredOnly));
        foreach (var property in properties.Where(property => property.GetIndexParameters().Length == 0))
        {
            // An automatic property is set through its field, which reflection writes far more cheaply than it calls a
            // setter; a setter with a body of its own is called.
            var backing = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", AnyInstance);
            if (property.CanWrite && (backing is null || !IsAutomatic(property.SetMethod)))
                Add(property, property.PropertyType, property.SetValue);
            else if (backing is not null)
                Add(property, property.PropertyType, backing.SetValue);
        }

        Required = [.. _all.Where(member => member.IsRequired)];
    }

    public IReadOnlyList<Member> All => _all;

    /// <summary>The members that a file must give.</summary>
    public IReadOnlyList<Member> Required { get; }

    public static Members Of(Type type)
    {
        TypeProfile.Note(TypeProfile.Data, type);
        return Described(type);
    }

    /// <summary>Describes the class ahead of the first file that is read into it, as a worker may.</summary>
    public static void Prepare(Type type) => Described(type);

    private static Members Described(Type type) => Cache.GetOrAdd(type, static type => new Members(type));

    public static string Plain(string name) => name.TrimStart('_');

    private static bool IsAutomatic(MethodInfo? setter) =>
        setter is null || MarkedMembers.IsDefined(setter, typeof(CompilerGeneratedAttribute));

    public Member? Find(string name) => _byName.GetValueOrDefault(Plain(name));

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var level = type; level is not null && level != typeof(DataAsset); level = level.BaseType)
        {
            // The insides of a framework collection are not content.
            if (level == type || level.Assembly != typeof(object).Assembly)
                yield return level;
        }
    }

    private void Add(MemberInfo info, Type type, Action<object, object?> set)
    {
        var name = Plain(info.Name);
        if (name.Length == 0)
            return;

        var member = new Member(char.ToLowerInvariant(name[0]) + name[1..], type, set, MarkedMembers.IsDefined(info, typeof(RequiredMemberAttribute), inherit: true));
        if (!_byName.TryAdd(name, member))
            return;

        _all.Add(member);
        if (MarkedMembers.Get<JsonPropertyAttribute>(info, inherit: true)?.PropertyName is { } alias)
            _byName.TryAdd(Plain(alias), member);
    }

    internal sealed record Member(string Name, Type Type, Action<object, object?> Set, bool IsRequired);
}
