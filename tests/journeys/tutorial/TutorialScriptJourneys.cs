/*
 * Drives the tutorial manager with a four-step script whose steps end only when the test says so.
 * Register hands the manager a new descriptor and returns the Script that stored itself in the
 * config on initialisation. Fire then asks for a run, game.Step lets it start, and Advance, Fail
 * or Finish settles the step that is waiting. Each step replaces the pending completion source, so
 * those calls act on the latest step and need one to have begun.
 */
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The framework's rules, played with a script that the test steps through.</summary>
public sealed class TutorialScriptJourneys
{
    [Fact]
    public void AnInterruptedTutorialResumesAtItsLastSavedStep()
    {
        using var game = Journey.Launch();
        var script = Register(game, 1);
        script.Fire();
        game.Step(2);
        script.Advance();
        script.Advance();
        Assert.Equal(["First", "Second", "Passive"], script.Played);

        game.Relaunch();
        script = Register(game, 1);
        script.Fire();
        game.Step(2);
        for (var step = 0; step < 3; step++)
            script.Advance();

        // The first run stopped in "Passive", yet the second starts from "Second": the step
        // flagged true is not a point to resume from.
        Assert.Equal(["Second", "Passive", "Last"], script.Played);
        Assert.True(game.Get<TutorialManager>().IsCompleted<Script>());
        Assert.Empty(game.Get<IProfileManager>().Get<TutorialProfile>().Records);
    }

    [Fact]
    public void OneForegroundTutorialRunsAtATimeAndBackgroundOnesBesideIt()
    {
        using var game = Journey.Launch();
        var (first, second, background) = (Register(game, 1), Register(game, 2), Register(game, 3, background: true));
        first.Fire();
        second.Fire();
        background.Fire();
        game.Step(2);
        Assert.Equal((true, false, true), (first.IsRunning, second.IsQueued, background.IsRunning));

        first.Finish();
        // The earlier trigger was neither run nor queued while the first script held the
        // foreground, so it has to be fired again.
        second.Fire();
        game.Step(2);
        Assert.Equal((1, true), (first.Played.Count, second.IsRunning));
    }

    [Fact]
    public void ATutorialThatFailsOrThatTheQueueDropsIsAbortedAndBlocksNoOther()
    {
        using var game = Journey.Launch();
        var (failing, dropped) = (Register(game, 1), Register(game, 2));
        var events = RootContainer.Instance.Inject(new Aborts());

        game.Expect("[ActionQueue] Executor exception");
        game.Expect("Broken step");
        failing.Fire();
        game.Step(2);
        failing.Fail();

        dropped.Fire();
        // No game.Step comes between Fire and Terminate, so the script is dropped before its first
        // step and Played stays empty.
        game.Get<IActionQueueExecutor>().Terminate();

        Assert.Equal(2, events.Count);
        Assert.Empty(dropped.Played);
        Assert.False(game.Get<TutorialManager>().IsAnyActive() || game.Get<TutorialManager>().IsCompleted<Script>());
    }

    private static Script Register(Journey game, int id, bool background = false)
    {
        var config = new ScriptConfig();
        var descriptor = new TutorialScriptDescriptor { _config = config, _background = background };
        // The reference is the id as 32 hex digits, so registering id 1 again after a relaunch
        // gives the same reference and the saved progress is found.
        Assets.Provide($"test/Tutorial{id}", descriptor, $"{id:x32}");
        game.Get<TutorialManager>().Register(new TutorialsConfig { Lists = [new() { Tutorials = [descriptor] }] });
        return config.Script!;
    }

    private sealed class ScriptConfig : TutorialScriptConfig
    {
        public override Type ScriptType => typeof(Script);

        public Script? Script { get; set; }
    }

    private sealed class Script : TutorialScript<ScriptConfig>
    {
        private CompletionSource? _step;

        public List<string?> Played { get; } = [];

        protected override bool CanRun => true;

        public void Fire() => Trigger();

        public void Advance() => _step!.TrySetResult();

        public void Fail() => _step!.TrySetException(new InvalidOperationException("Broken step"));

        public void Finish()
        {
            // Must come before Advance: the released step then ends the script instead of leading
            // on to "Second", which keeps Played at one entry.
            ForceComplete();
            Advance();
        }

        protected override void OnInitialize() => Config.Script = this;

        protected override IEnumerable<TutorialStepData> GetSteps() =>
            [(Play, "First"), (Play, "Second"), (Play, "Passive", true), (Play, "Last")];

        private Task Play(CancellationToken token)
        {
            // Recorded before the wait, so an entry means that the step was entered, not that it
            // finished.
            Played.Add(CurrentStep);
            return (_step = new CompletionSource()).NewWaiter().WithCancellation(token);
        }
    }

    private sealed class Aborts
    {
        public int Count { get; private set; }

        [EventHandler(TutorialEvent.ABORTED)]
        private void OnAborted() => Count++;
    }
}
