/*
 * Checks the type and method searches of ProgramTypes, and the metadata reader RawMetadata,
 * against what reflection reports. The small hierarchy under LineageRoot and the nested Marked
 * classes are the material the searches must find or leave out, so adding a heir or a marked
 * static method there changes the expected lists.
 */
namespace Gemlace.Engine.Tests;

// The searches read metadata and load only what they find, so they are checked against what reflection says.
public sealed class ProgramTypesTests
{
    [Fact]
    public void HeirsAreFoundThroughGenericAndNestedBasesAndAcrossAssemblies()
    {
        // LineageRoot itself and the abstract Bare stay out. Branch comes back as its open
        // definition, while Leaf must be traced through the constructed base Branch<int>, and Twig
        // through Leaf.
        Assert.Equal(
            [typeof(LineageRoot.Branch<>), typeof(LineageRoot.Leaf), typeof(LineageRoot.Leaf.Twig)],
            ProgramTypes.DerivedFrom(typeof(LineageRoot)));

        var importers = ProgramTypes.DerivedFrom(typeof(AssetImporter));
        Assert.Contains(typeof(AssetImporter).Assembly.GetType("Gemlace.Engine.SpriteImporter"), importers);
        Assert.DoesNotContain(importers, type => type.IsAbstract);
    }

    [Fact]
    public unsafe void TheMetadataReadIsEachAssemblysOwnToTheByte()
    {
        foreach (var assembly in new[] { typeof(ProgramTypes).Assembly, typeof(ProgramTypesTests).Assembly, typeof(object).Assembly })
        {
            Assert.True(System.Reflection.Metadata.AssemblyExtensions.TryGetRawMetadata(assembly, out var image, out var imageLength));
            Assert.True(RawMetadata.TryGet(assembly, out var blob, out var length));

            Assert.True(new ReadOnlySpan<byte>(image, imageLength).SequenceEqual(new ReadOnlySpan<byte>(blob, length)), assembly.GetName().Name);
        }
    }

    [Fact]
    public void OnlyStaticMethodsThatCarryTheAttributeAreFound()
    {
        var marked = ProgramTypes.StaticMethodsMarked(typeof(MarkAttribute));

        // Second is private and still counts. Unmarked lacks the attribute, and NotStatic carries
        // it on an instance method, so both stay out.
        Assert.Equal(["First", "Second"], marked.Select(method => method.Name));
        Assert.Contains(ProgramTypes.StaticMethodsMarked(typeof(TemplateAttribute)), method => method.DeclaringType!.Assembly != typeof(Template).Assembly);
    }

    /// <summary>
    /// A dotted name must match the enclosing class as well, so Other.Leaf finds nothing. The type
    /// must also fit the kind asked, so Leaf asked for as a string finds nothing.
    /// </summary>
    [Fact]
    public void ClassesAreNamedByTheirLastPartsAndTheKindAsked() =>
        Assert.Equal(
            [[typeof(LineageRoot.Leaf)], [typeof(LineageRoot.Leaf)], [], []],
            new[] { ("Leaf", typeof(LineageRoot)), ("LineageRoot.Leaf", typeof(object)), ("Other.Leaf", typeof(object)), ("Leaf", typeof(string)) }
                .Select(query => ProgramTypes.Named(query.Item1, query.Item2)));

    [AttributeUsage(AttributeTargets.Method)]
    private sealed class MarkAttribute : Attribute;

    private static class Marked
    {
        [Mark]
        public static void First()
        {
        }

        [Mark]
        private static int Second() => 2;

        public static void Unmarked()
        {
        }
    }

    private sealed class MarkedInstance
    {
        [Mark]
        public void NotStatic()
        {
        }
    }
}

internal abstract class LineageRoot
{
    internal class Branch<T> : LineageRoot;

    internal abstract class Bare : LineageRoot;

    internal class Leaf : Branch<int>
    {
        internal sealed class Twig : Leaf;
    }
}
