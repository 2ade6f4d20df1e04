/*
 * Compares MarkedMembers, which answers whether members carry an attribute, with what reflection
 * says. The theory goes through the types of the engine and test assemblies once for each
 * attribute, checking single members, parameters, the lists of marked members and the quick test
 * of a whole type. The fact then names the hard cases one by one on the Sample classes: overrides,
 * closed generics, overloads and parameters. Those classes belong to the test assembly, so the
 * theory meets them too.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Gemlace.Engine.Tests;

// The marks are read from metadata, so every member of the engine and of these tests is checked against reflection.
public sealed class MarkedMembersTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so each is checked on the type that declares it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The flag says whether a mark on an overridden base member counts as well.
    /// </summary>
    public static TheoryData<Type, bool> Attributes => new()
    {
        { typeof(InjectAttribute), false },
        { typeof(CompilerGeneratedAttribute), true },
        { typeof(RequiredMemberAttribute), true },
        { typeof(JsonPropertyAttribute), true },
        { typeof(DerivedMarkAttribute), true }, // open to heirs: reflection is always asked
    };

    [Theory]
    [MemberData(nameof(Attributes))]
    public void EveryMemberAndParameterIsMarkedAsReflectionSays(Type attribute, bool inherit)
    {
        var checkedMarks = 0;
        foreach (var type in new[] { typeof(Container).Assembly, typeof(MarkedMembersTests).Assembly }.SelectMany(assembly => assembly.GetTypes()))
        {
            // MethodBase takes in constructors. Events and nested types are left out.
            var members = type.GetMembers(Declared).Where(member => member is FieldInfo or PropertyInfo or MethodBase).ToList();
            foreach (var member in members)
            {
                // The static method is used because a property's own IsDefined ignores the inherit
                // argument.
                var expected = Attribute.IsDefined(member, attribute, inherit);
                Assert.True(expected == MarkedMembers.IsDefined(member, attribute, inherit), $"{type}.{member.Name}");
                checkedMarks += expected ? 1 : 0;
            }

            foreach (var parameter in members.OfType<MethodBase>().SelectMany(method => method.GetParameters()))
            {
                // Get needs the attribute as a type argument, so parameters are compared for this
                // one alone. The pattern binds tighter than ==, so the comparison is between two
                // booleans.
                if (attribute == typeof(InjectAttribute))
                    Assert.True(parameter.IsDefined(attribute) == MarkedMembers.Get<InjectAttribute>(parameter) is not null, $"{type}: {parameter}");
            }

            // Where the metadata names a class's marked members, they are the ones that reflection finds among all of
            // them, generic classes over an argument too.
            foreach (var each in type.IsGenericTypeDefinition && type.GetGenericArguments().All(static argument =>
                         argument.GetGenericParameterConstraints().Length == 0 && argument.GenericParameterAttributes == GenericParameterAttributes.None)
                         ? [type, type.MakeGenericType([.. type.GetGenericArguments().Select(static _ => typeof(object))])]
                         : new[] { type })
            {
                // Generic classes are also closed over object, but only where no parameter has a
                // constraint, since MakeGenericType throws when an argument breaks one.
                var all = each.GetMembers(Declared);
                AssertFound(each, MarkedMembers.DeclaredInstanceMembersMarked<FieldInfo>(each, attribute), all.OfType<FieldInfo>().Where(static field => !field.IsStatic));
                // A property has no static flag of its own, so it is read from the getter, or from
                // the setter when there is no getter.
                AssertFound(each, MarkedMembers.DeclaredInstanceMembersMarked<PropertyInfo>(each, attribute),
                    all.OfType<PropertyInfo>().Where(static property => (property.GetMethod ?? property.SetMethod)?.IsStatic == false));
                AssertFound(each, MarkedMembers.DeclaredInstanceMembersMarked<MethodInfo>(each, attribute), all.OfType<MethodInfo>().Where(static method => !method.IsStatic));
            }

            // True only means that there may be marks, so nothing can be checked then. False is a
            // promise that no field, property or method declared here has one; constructors are
            // outside it.
            if (MarkedMembers.MayDeclareMarked(type, attribute))
                continue;
            Assert.DoesNotContain(members, member => member is not ConstructorInfo && member.IsDefined(attribute, inherit: false));
        }

        // Without a single mark the comparisons above would pass while proving nothing.
        Assert.True(checkedMarks > 0, $"No member carries {attribute.Name}, so nothing was compared.");

        // Checks a list of marked members against the candidates that reflection finds marked.
        void AssertFound<T>(Type type, IEnumerable<T>? marked, IEnumerable<T> candidates) where T : MemberInfo
        {
            // Null means that the metadata gave no list for this type, which is no fault.
            if (marked is null)
                return;
            var found = marked.ToList();
            // The order counts too: the list must come sorted by metadata token.
            Assert.Equal(candidates.Where(member => member.IsDefined(attribute, inherit: false)).OrderBy(static member => member.MetadataToken), found);
            // For a closed generic class the members must belong to that class and not to its open
            // definition.
            Assert.All(found, member => Assert.Equal(type, member.ReflectedType));
        }
    }

    [Fact]
    public void MarksOfBasesOfGenericAndOverriddenMembersAreFound()
    {
        var property = typeof(Sample.Child).GetProperty(nameof(Sample.Base.Named))!;

        // The override has no JsonProperty of its own, so both sides must find the one on Base.
        Assert.Equal(property.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName, MarkedMembers.Get<JsonPropertyAttribute>(property, inherit: true)?.PropertyName);
        // Asked by the base attribute class: the override carries its heir, DerivedMark, and the
        // overridden property carries Mark itself.
        Assert.True(MarkedMembers.IsDefined(property, typeof(MarkAttribute), inherit: true));
        Assert.Equal("id", MarkedMembers.Get<InjectAttribute>(typeof(Sample.Generic<int>).GetProperty("Value")!)?.Id);
        Assert.Equal([typeof(Sample.Generic<int>).GetProperty("Value")], MarkedMembers.DeclaredInstanceMembersMarked<PropertyInfo>(typeof(Sample.Generic<int>), typeof(InjectAttribute)));
        Assert.Equal([typeof(Sample.Generic<int>).GetField("_given")], MarkedMembers.DeclaredInstanceMembersMarked<FieldInfo>(typeof(Sample.Generic<int>), typeof(InjectAttribute)));
        // Only the overload with one parameter is marked, so the one with two must not appear.
        Assert.Equal([typeof(Sample.Generic<int>).GetMethod("Take", [typeof(int)])], MarkedMembers.DeclaredInstanceMembersMarked<MethodInfo>(typeof(Sample.Generic<int>), typeof(InjectAttribute)));
        Assert.True(MarkedMembers.MayDeclareMarked(typeof(Sample.Generic<string>), typeof(InjectAttribute)));
        // Child inherits marked methods from Base but declares none, and only declared members
        // count.
        Assert.False(MarkedMembers.MayDeclareMarked(typeof(Sample.Child), typeof(InjectAttribute)));
        // The mark sits on the parameter; the method itself has none.
        Assert.Equal("key", MarkedMembers.Get<InjectAttribute>(typeof(Sample.Base).GetMethod("Take")!.GetParameters()[0])?.Id);
    }

    [AttributeUsage(AttributeTargets.All)]
    private class MarkAttribute : Attribute;

    private sealed class DerivedMarkAttribute : MarkAttribute;

    private static class Sample
    {
        public class Base
        {
            [JsonProperty("alias")]
            [Mark]
            public virtual string Named { get; set; } = "";

            public void Take([Inject(Id = "key")] string value) => Named = value;

            // A marked static method is no instance method to call on injection.
            [Inject]
            public static void Made(string value) => _ = value;

            /// <summary>
            /// Not public, so it is found only if the search covers such members as well.
            /// </summary>
            [Inject]
            protected void Given(string value) => Named = value;
        }

        public sealed class Child : Base
        {
            [DerivedMark]
            public override string Named { get; set; } = "";
        }

        public sealed class Generic<T>
        {
            [Inject]
            public T? _given;

            [Inject(Id = "id")]
            public T? Value { get; init; }

            [Inject]
            public void Take(T value) => _given = value;

            /// <summary>
            /// Shares its name with the marked overload, so a search by name alone would take it
            /// for marked.
            /// </summary>
            public void Take(T value, T other) => _given = other ?? value;
        }
    }
}
