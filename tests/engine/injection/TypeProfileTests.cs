/*
 * Checks the list of type lines that TypeProfile gathers while containers build objects, and the
 * use of such lines ahead of time. One test resolves classes and looks for their lines in
 * TypeProfile.Lines; the other hands Prepare good and bad lines and then instantiates two of the
 * classes named there. The list outlives a container, so the two tests share no class.
 */
namespace Gemlace.Engine.Tests;

public sealed class TypeProfileTests
{
    [Fact]
    public void WhatTheRunAskedForIsListedOnceInTheOrderAsked()
    {
        // The list is the whole process's, so this test asks for classes that no other test asks for.
        var container = new Container();
        container.Bind<Pan>();
        container.Bind<Stove>();
        container.Resolve<Stove>();
        container.Resolve<Stove>();

        var lines = TypeProfile.Lines.ToList();
        var stove = lines.IndexOf($"{TypeProfile.Injection} {typeof(Stove).AssemblyQualifiedName}");
        var pan = lines.IndexOf($"{TypeProfile.Injection} {typeof(Pan).AssemblyQualifiedName}");
        Assert.True(stove >= 0 && pan > stove, "The stove is described before the pan it asks for.");
        // EndsWith ignores the kind in front of the name, so the second Resolve may not add a line
        // for Stove under any kind.
        Assert.Single(lines, line => line.EndsWith(typeof(Stove).AssemblyQualifiedName!, StringComparison.Ordinal));
    }

    [Fact]
    public void PreparingDescribesAheadWithoutNotingAndPassesOverWhatCannotBe()
    {
        TypeProfile.Prepare(
        [
            $"{TypeProfile.Injection} {typeof(Unprepared).AssemblyQualifiedName}",
            $"{TypeProfile.Injection} {typeof(Unsettable).AssemblyQualifiedName}",
            $"{TypeProfile.Injection} Gemlace.Engine.Tests.Gone, Gemlace.Engine.Tests",
            $"unknown {typeof(Kettle).AssemblyQualifiedName}",
            "",
            "injection",
        ]);

        // Has to stay ahead of Instantiate below, because a class that the run really asks for may
        // be listed.
        Assert.DoesNotContain(TypeProfile.Lines, line => line.Contains(nameof(Unprepared), StringComparison.Ordinal));
        var container = new Container();
        container.Bind<Kettle>();
        Assert.NotNull(container.Instantiate<Unprepared>().Kettle);

        // The failure that preparing passed over is the frame thread's to meet.
        Assert.Throws<InjectionException>(() => new Container().Instantiate<Unsettable>());
    }

    private sealed class Kettle;

    private sealed class Pan;

    private sealed class Stove(Pan pan)
    {
        public Pan Pan { get; } = pan;
    }

    private sealed class Unprepared
    {
        [Inject] public Kettle Kettle = null!;
    }

    private sealed class Unsettable
    {
        /// <summary>
        /// With no setter there is nothing to inject into, so Instantiate throws.
        /// </summary>
        [Inject] public Kettle Kettle => new();
    }
}
