/*
 * Checks GraphAnimationInjector, which works from the LayoutRef and LayoutInjectView attributes on
 * an animation's fields. CreateSettings turns the referenced objects into a map of References,
 * while Setup fills the view fields from TestViewContext, has missing views created where the
 * flags permit, and reports a SetupResult to a callback. Building TestViewContext registers the
 * animation types of the test assembly, and CreateSettings refuses a type that is not registered.
 * Tests steer view creation through Create and let its tasks go on with Loop.Step.
 */
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;
using static Game.CoreKernel.AnimationsGraph.GraphAnimationInjector;

namespace Game.Tests;

public sealed class GraphAnimationInjectorTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();
    private readonly TestViewContext _views;

    /// <summary>
    /// The views are built here and not in a field initializer, so _log already exists when the
    /// animation types are registered; the refusal of UnreferencedModelAnim is looked up there
    /// later.
    /// </summary>
    public GraphAnimationInjectorTests() => _views = new TestViewContext();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ReferencesAreFlattenedAndOneObjectNamedTwiceKeepsTheStricterSettings()
    {
        var (shared, other) = (new object(), new object());
        // Nested arrays are flattened and nulls dropped, which leaves two objects. First names
        // shared with a delay of 0.25 and Many names it with 0.5: the longer delay is kept, and
        // First's AllowConcurrent is lost because Many lacks it.
        var anim = new RefsAnim { First = shared, Many = [null, new object?[] { other, null }, shared], Required = other };
        var settings = CreateSettings(anim, "Refs", [], []);

        Assert.Equal("Refs", anim.Name);
        Assert.Equal("Refs (refs: 2)", settings.ToString());
        Assert.Equal(new Reference(false, 0.5f, false, false), settings.References[shared]);
        Assert.Equal(new Reference(false, 0.5f, false, false), settings.References[other]);

        var missing = Assert.Throws<InvalidOperationException>(() => CreateSettings(new RefsAnim { First = shared }, "Refs", [], []));
        Assert.Equal("RefsAnim.Required must be not null!", missing.Message);
        var unknown = Assert.Throws<NotSupportedException>(() => CreateSettings(new UnreferencedModelAnim(), "X", [], []));
        Assert.Equal($"Type {typeof(UnreferencedModelAnim).FullName} isn't supported by the GraphAnimationInjector", unknown.Message);
        Assert.True(_log.Contains("UnreferencedModelAnim.Model must have LayoutRefAttribute if you want to use LayoutInjectViewAttribute for UnreferencedModelAnim.View!"));
        // A negative delay is raised to zero.
        Assert.Equal(0, new LayoutRefAttribute(-3).Delay);
    }

    [Fact]
    public void TheBuildersOwnAnimationsAreRegistered()
    {
        Assert.Contains(typeof(GraphAnimationBuilder.FenceGraphAnim), Cache.AnimationSettingsMap.Keys);
        Assert.Contains(typeof(GraphAnimationBuilder.DelayGraphAnim), Cache.AnimationSettingsMap.Keys);
        Assert.Contains(typeof(GraphAnimationBuilder.EventGraphAnim), Cache.AnimationSettingsMap.Keys);
        var viewEvent = Cache.AnimationSettingsMap[typeof(GraphAnimationBuilder.ViewEventGraphAnim)];
        Assert.Equal(["Model"], viewEvent.Refs.Select(reference => reference.Field.Name));
        // This flag is what lets a view event run for a model that has no view yet.
        Assert.Equal(LayoutInjectViewFlags.CreateIfNotExist, Assert.Single(viewEvent.Views).Flags);

        // An animation kept private inside the class that plays it is taken in as well.
        var model = new object();
        Assert.Same(model, Assert.Single(CreateSettings(new HiddenAnim { Target = model }, "Hidden", [], []).References.Keys));
    }

    private sealed class HiddenAnim : ImmediateGraphAnim
    {
        [LayoutRef]
        public object? Target;

        public override void CompleteImmediately()
        {
            // Nothing to bring to an end.
        }
    }

    [Fact]
    public void KnownViewsAreInjectedAndMissingOnesMadeDeactivatedBeforeTheCallback()
    {
        var (known, made, inArray) = (new TestModel(1), new TestModel(2), new TestModel(3));
        _views.Views[known] = TestView.For(known);
        var view = TestView.For(made);
        _views.Create = async model =>
        {
            await Wait.NextFrame();
            // The model made gets the view prepared above, so that Assert.Same can recognize it
            // after injection.
            return model == made ? view : TestView.For(model);
        };
        var anim = new ViewsAnim { Model = made, Models = [known, inArray] };
        var results = new List<SetupResult>();

        Setup(anim, _views, results.Add);
        // The known view and ViewManager are in place as soon as Setup returns, but the callback
        // waits for the two views still being created, which take a frame.
        Assert.Empty(results);
        Assert.Same(_views, anim.ViewManager);
        Assert.Same(_views.Views[known], anim.ViewsOfModels![0]);

        Loop.Step(2);
        Assert.Equal([SetupResult.Success], results);
        Assert.Same(view, anim.View);
        // DeactivateCreatedView on the View field switches the new view off before the callback is
        // told of success.
        Assert.False(view.Node.ActiveSelf);
        // ViewsOfModels states no flags and still gets a view made for inArray, so the attribute's
        // default permits creation; StrictAnim has to pass 0 to forbid it.
        Assert.NotNull(anim.ViewsOfModels[1]);
    }

    [Fact]
    public void ACreationThatFailsOrThrowsFailsTheSetupOnceAfterTheLast()
    {
        var (first, second) = (new TestModel(1), new TestModel(2));
        _views.Create = async model =>
        {
            await Wait.NextFrame();
            if (model == first)
                throw new InvalidOperationException("no art");

            await Wait.NextFrame();
            await Wait.NextFrame();
            return TestView.For(model);
        };
        var anim = new ViewsAnim { Model = new TestModel(3), Models = [first, second] };
        var results = new List<SetupResult>();
        Setup(anim, _views, results.Add);

        // The creation for first throws after one frame while the other two need three, so at this
        // point the error is logged but no result has been reported.
        Loop.Step(2);
        Assert.True(_log.Contains("no art"));
        Assert.Empty(results);
        Loop.Step(3);

        Assert.Equal([SetupResult.Failed], results);
        // The two views that did get made, for models 2 and 3, are removed again. Sorting keeps
        // the check independent of the order of removal.
        Assert.Equal([2, 3], _views.Removed.Select(model => model.ID).Order());
        Assert.True(_log.Contains("no art"));
    }

    [Fact]
    public void AThrowingCreationNeitherHoldsTheNodeNorLocksItsObjectForEver()
    {
        // The task is already faulted when it is returned, so the failure is there at once and not
        // in a later frame as in the previous test.
        _views.Create = _ => Task.FromException<GraphObjectView?>(new InvalidOperationException("no art"));
        var model = new TestModel(1);
        using (var builder = _views.Animations.GetBuilder())
        {
            builder.AddViewEvent<TestView>("Shown", model, _ => { });
            builder.Add("After", new GraphAnimationBuilder.EventGraphAnim(), () => _log.Contains("never"));
        }

        Loop.Step();
        Assert.True(_log.Contains("Can't start GraphAnim Shown"));
        // A node that cannot start must give up its lock on the model and its place in the queue;
        // otherwise After, which follows it, would be held up as well.
        Assert.False(_views.Graph.IsLocked(model));
        Assert.Empty(_views.Graph.Queue[0].Queues);
    }

    [Fact]
    public void MissingModelsAndViewsFollowTheirFlags()
    {
        var results = new List<SetupResult>();
        var model = new TestModel(4);
        var strict = new StrictAnim { Other = model };
        _views.Views[model] = TestView.For(model);
        // These results arrive before Setup returns. SkippingAnim has no model and its flag turns
        // that into Skipped, strict finds its view, and a null animation is reported as Failed
        // without an exception.
        Setup(new SkippingAnim(), _views, results.Add);
        Setup(strict, _views, results.Add);
        Setup(null, _views, results.Add);
        Assert.Equal([SetupResult.Skipped, SetupResult.Success, SetupResult.Failed], results);
        // Loose may stay null because its view attribute has AllowNull; Strict, with flags 0,
        // receives the view of Other.
        Assert.Equal((null, _views.Views[model]), (strict.Loose, (GraphObjectView?)strict.Strict));

        // Other is allowed to be null as a reference, but the view field that depends on it has
        // flags 0 and demands a model, so Setup throws.
        var missing = Assert.Throws<NullReferenceException>(() => Setup(new StrictAnim(), _views, results.Add));
        Assert.Equal("StrictAnim.Other must be not null!", missing.Message);
        _views.Views.Clear();
        // Now the model is given but its view is gone. Flags 0 do not permit creating one, so this
        // too is an exception and not a Failed result.
        var unknown = Assert.Throws<NullReferenceException>(() => Setup(new StrictAnim { Other = model }, _views, results.Add));
        Assert.Equal("Can't find view for StrictAnim.Other [Strict] (model: model 4)\nAdd LayoutInjectViewFlags.CreateIfNotExist flag if you want to auto-create view for this case.", unknown.Message);
        Assert.Throws<ArgumentNullException>("callback", () => Setup(strict, _views, null!));
    }
}
