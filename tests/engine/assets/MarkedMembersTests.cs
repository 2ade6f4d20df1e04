using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Gemlace.Engine.Tests;

// The marks are read from metadata, so every member of the engine and of these tests is checked against reflection.
public sealed class MarkedMembersTests
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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
            var members = type.GetMembers(Declared).Where(member => member is FieldInfo or PropertyInfo or MethodBase).ToList();
            foreach (var member in members)
            {
                var expected = Attribute.IsDefined(member, attribute, inherit);
                Assert.True(expected == MarkedMembers.IsDefined(member, attribute, inherit), $"{type}.{member.Name}");
                checkedMarks += expected ? 1 : 0;
            }

            foreach (var parameter in members.OfType<MethodBase>().SelectMany(method => method.GetParameters()))
            {
                if (attribute == typeof(InjectAttribute))
                    Assert.True(parameter.IsDefined(attribute) == MarkedMembers.Get<InjectAttribute>(parameter) is not null, $"{type}: {parameter}");
            }

            // Where the metadata names a class's marked methods, they are the ones that reflection finds among all of them.
            if (MarkedMembers.DeclaredInstanceMethodsMarked(type, attribute) is { } marked)
            {
                var expectedMethods = members.OfType<MethodInfo>().Where(method => !method.IsStatic && method.IsDefined(attribute, inherit: false))
                    .OrderBy(method => method.MetadataToken);
                Assert.Equal(expectedMethods, marked);
            }

            if (MarkedMembers.MayDeclareMarked(type, attribute))
                continue;
            Assert.DoesNotContain(members, member => member is not ConstructorInfo && member.IsDefined(attribute, inherit: false));
        }

        Assert.True(checkedMarks > 0, $"No member carries {attribute.Name}, so nothing was compared.");
    }

    [Fact]
    public void MarksOfBasesOfGenericAndOverriddenMembersAreFound()
    {
        var property = typeof(Sample.Child).GetProperty(nameof(Sample.Base.Named))!;

        Assert.Equal(property.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName, MarkedMembers.Get<JsonPropertyAttribute>(property, inherit: true)?.PropertyName);
        Assert.True(MarkedMembers.IsDefined(property, typeof(MarkAttribute), inherit: true));
        Assert.Equal("id", MarkedMembers.Get<InjectAttribute>(typeof(Sample.Generic<int>).GetProperty("Value")!)?.Id);
        Assert.True(MarkedMembers.MayDeclareMarked(typeof(Sample.Generic<string>), typeof(InjectAttribute)));
        Assert.False(MarkedMembers.MayDeclareMarked(typeof(Sample.Child), typeof(InjectAttribute)));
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
            [Inject(Id = "id")]
            public T? Value { get; init; }
        }
    }
}
