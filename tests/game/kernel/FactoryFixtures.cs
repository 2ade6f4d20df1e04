/*
 * Supplies process builders that differ in feature type, mode, install check and naming method,
 * each a separate case for code that reads their attributes. The builders share one data class and
 * one view: filling raises a counter and the view writes the animation name into the data, so a
 * test can read from the data what has run. Attributes refer to methods by name, and some of those
 * names match nothing in their class.
 */
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.Processors;

namespace Game.Tests;

/// <summary>
/// The two contexts are empty and differ by type alone, which is what ExtractBuilder's install
/// check looks at.
/// </summary>
internal sealed class AllowingDataContext : IGraphDataContext;

internal sealed class RefusingDataContext : IGraphDataContext;

internal sealed class CountingData : DataProcess
{
    /// <summary>
    /// Counts the InitializeData calls of the builders; processing leaves it unchanged.
    /// </summary>
    public int Fills;
    public string? Shown;

    public override void Process(ProcessingContext context) => Fills += 0;

    public override void Reverse(ProcessingContext context) => Shown = null;
}

internal sealed class NamingView : ViewProcess<CountingData>
{
    public TestModel Model { get; } = new(1);

    /// <summary>
    /// Forward and reverse make the same call, so a difference between the names has to come from
    /// GetAnimationName.
    /// </summary>
    protected override void Process(GraphAnimationBuilder? builder, CountingData? data) => data!.Shown = GetAnimationName(Model, "plain");

    protected override void Reverse(GraphAnimationBuilder? builder, CountingData? data) => data!.Shown = GetAnimationName(Model, "plain");
}

[ProcessBuilder(FeatureProcessType.Extract, Mode.Gameplay | Mode.Simulate, CheckInstallMethod = nameof(Allowed), AnimationNameMethod = nameof(Names))]
internal sealed class ExtractBuilder : FeatureProcessBuilder<CountingData, NamingView>
{
    protected override bool PrepareForBuild(ILevelObject levelObject) => levelObject.ObjectType == LevelObjectType.Cell;

    protected override void InitializeData(CountingData data) => data.Fills++;

    private static bool Allowed(IGraphDataContext context) => context is AllowingDataContext;

    /// <summary>
    /// An object with ID 7 gives "extract 7 on" forward and "extract 7 back" in reverse.
    /// </summary>
    private static string Names(ILevelObject model, bool reverse) => $"extract {model.ID} {(reverse ? "back" : "on")}";
}

/// <summary>
/// Shares its feature and gameplay mode with ExtractBuilder, so two builders compete there while
/// simulation has one. It declines every object.
/// </summary>
[ProcessBuilder(FeatureProcessType.Extract, Mode.Gameplay, AnimationNameMethod = "Names2")]
internal sealed class SecondExtractBuilder : FeatureProcessBuilder<CountingData, NamingView>
{
    protected override bool PrepareForBuild(ILevelObject levelObject) => false;

    protected override void InitializeData(CountingData data) => data.Fills++;

    private static string Names2(ILevelObject model, bool reverse) => "second";
}

/// <summary>
/// This class declares no method called "Missing", so the naming lookup comes up empty here.
/// </summary>
[ProcessBuilder(FeatureProcessType.Stash, Mode.Simulate, AnimationNameMethod = "Missing", TargetType = LevelObjectType.Stash)]
internal sealed class SimulatedStashBuilder : FeatureProcessBuilder<CountingData, NamingView>
{
    protected override bool PrepareForBuild(ILevelObject levelObject) => true;

    protected override void InitializeData(CountingData data) => data.Fills++;
}

[PostProcessBuilder(FeatureProcessType.WinLose, Mode.Gameplay)]
internal sealed class EverywhereBuilder : FeaturePostProcessBuilder<CountingData, NamingView>
{
    /// <summary>
    /// Static, so the count carries over from test to test until it is set back.
    /// </summary>
    public static int Builds { get; set; }

    /// <summary>
    /// Counts how often it is asked and declines each time: counting from 0, the old value is never
    /// below 0.
    /// </summary>
    protected override bool PrepareForBuild(ProcessingContext context) => Builds++ < 0;

    protected override void InitializeData(CountingData data) => data.Fills++;
}

/// <summary>
/// Mode 0 has no flag set, so a bitwise test against any mode fails.
/// </summary>
[ProcessBuilder(FeatureProcessType.Admin, 0)]
internal sealed class ModelessBuilder : FeatureProcessBuilder<CountingData, NamingView>
{
    protected override bool PrepareForBuild(ILevelObject levelObject) => true;

    protected override void InitializeData(CountingData data) => data.Fills++;
}

/// <summary>
/// Carries a builder attribute but has no builder base class.
/// </summary>
[AutoProcessBuilder(FeatureProcessType.Awake, Mode.Gameplay)]
internal sealed class InterfacelessBuilder;

/// <summary>
/// The primary constructor leaves this class without a parameterless one, so it cannot be created
/// without an argument.
/// </summary>
[ProcessBuilder(FeatureProcessType.Admin, Mode.Gameplay)]
internal sealed class ArgumentBuilder(int value) : FeatureProcessBuilder<CountingData, NamingView>
{
    protected override bool PrepareForBuild(ILevelObject levelObject) => value > 0;

    protected override void InitializeData(CountingData data) => data.Fills++;
}

/// <summary>
/// The install check names a method this class does not declare.
/// </summary>
[ProcessBuilder(FeatureProcessType.Admin, Mode.Gameplay, CheckInstallMethod = "Nowhere")]
internal sealed class UncheckedBuilder : FeatureProcessBuilder<CountingData, NamingView>
{
    protected override bool PrepareForBuild(ILevelObject levelObject) => true;

    protected override void InitializeData(CountingData data) => data.Fills++;
}
