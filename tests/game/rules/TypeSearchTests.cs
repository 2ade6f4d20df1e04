using System.Diagnostics;
using System.Reflection;
using Game.CoreKernel.AnimationsGraph;

namespace Game.Tests.Rules;

/// <summary>
/// The searches for classes read the assemblies' metadata and load only what they find. Held against reflection, which
/// loads every class and asks each, over the game's real assemblies: a kind of declaration that the metadata search
/// misreads shows here as a class missing or too many.
/// </summary>
public sealed class TypeSearchTests
{
    private static readonly Assembly[] Searched =
        [typeof(GraphAnim).Assembly, typeof(Core.JsonPolymorphAttribute).Assembly, typeof(ProgramTypes).Assembly];

    [Fact]
    public void EveryContractFindsWhatReflectionFinds()
    {
        var clock = Stopwatch.StartNew();
        foreach (var assembly in Searched)
        {
            var all = assembly.GetTypes();
            var contracts = all.Where(type => (type.IsInterface || type.IsAbstract) && !type.Name.StartsWith('<')).ToArray();
            Assert.NotEmpty(contracts);
            foreach (var contract in contracts)
            {
                var expected = all.Where(type => type.IsAssignableTo(contract)).OrderBy(type => type.MetadataToken).ToArray();
                Assert.Equal(expected, ProgramTypes.AssignableTo(contract, assembly));
            }
        }

        Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), $"{clock.Elapsed}");
    }

    [Fact]
    public void EveryAttributeMarksTheClassesThatReflectionFinds()
    {
        var all = Searched.SelectMany(assembly => assembly.GetTypes()).ToArray();
        var attributes = all.Where(type => type.IsSubclassOf(typeof(Attribute))).ToArray();
        Assert.Contains(typeof(Core.JsonPolymorphAttribute), attributes);
        foreach (var attribute in attributes)
        {
            var expected = all.Where(type => type.IsDefined(attribute, inherit: false)).ToArray();
            Assert.Equal(expected, ProgramTypes.Marked(attribute, Searched));
        }
    }

    [Fact]
    public void EveryClassHasTheHeirsThatReflectionFinds()
    {
        var all = Searched.SelectMany(assembly => assembly.GetTypes()).ToArray();
        foreach (var ancestor in all.Where(type => type is { IsClass: true, IsSealed: false } && !type.Name.StartsWith('<')))
        {
            var expected = all.Where(type => !type.IsAbstract && type.IsSubclassOf(ancestor)).ToArray();
            Assert.Equal(expected, ProgramTypes.DerivedFrom(ancestor, Searched));
        }
    }
}
