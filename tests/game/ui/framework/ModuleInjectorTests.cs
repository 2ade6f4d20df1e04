/*
 * Checks how modules are put into named roots, ordered, reused and taken out again, and how
 * injection settings are looked up. The constructor files a slow module template and places a
 * group that holds both the root and the injector. Tests inject by ID and read the result through
 * Shown, which lists the active children of the root in their order.
 */
using Gemlace.Testing;

namespace Game.Tests;

public sealed class ModuleInjectorTests : IDisposable
{
    private readonly Journey _game = UIBench.Launch();
    private readonly Node _root = Kit.Column().AsModuleRoot("root");
    private readonly UIModuleInjector _injector;

    public ModuleInjectorTests()
    {
        BenchExtensions.Provide("test/Module", () => new Node().Add<SlowModule>());
        _injector = _game.Place(Kit.Group(_root).Add<UIModuleInjector>()).Require<UIModuleInjector>();
    }

    private IEnumerable<string?> Shown => _root.ActiveChildren().Select(child => child.Require<UIModule>().InstanceID);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ModulesGoByOrderThenArrivalAndAreReused()
    {
        // The second "b" changes nothing: it keeps order 1, ahead of "d" with 3. "a" and "c" share
        // 5 and stand as they arrived.
        foreach (var (id, order) in new[] { ("a", 5), ("b", 1), ("c", 5), ("d", 3), ("b", 9) })
            _game.Finish(_injector.Inject(Injection(id, order)));
        Assert.Equal(["b", "d", "a", "c"], Shown);

        // This injection carries order 0, not the 1 it went in with, so a module is found without
        // regard to its order.
        _injector.Reject(Injection("b"));
        _injector.Reject(Injection("d"));
        _game.Finish(_injector.Inject(Injection("e", 7)));
        Assert.Equal(["a", "c", "e"], Shown);
        // "e" took over one of the two rejected modules and the other stays inactive: three shown,
        // four children.
        Assert.Equal(4, _root.Children.Count);

        _injector.Node.SetActive(false);
        Assert.Empty(_injector.Get<UIModule>());
    }

    [Fact]
    public void AnInjectionUnderWayIsNotDoubledAndCanBeRejected()
    {
        // Not awaited: SlowModule needs a frame, so the next call meets an injection still under
        // way and gets null.
        var first = _injector.Inject(Injection("a"));
        Assert.Null(_game.Finish(_injector.Inject(Injection("a"))));

        _injector.Reject(Injection("a"));
        Assert.Null(_game.Finish(first));
        Assert.Empty(Shown);
    }

    [Fact]
    public void AModuleGivenTheWrongInjectionIsLoggedAndTakenOut()
    {
        _game.Expect("Invalid argument type");
        // Asks for the tooltip text module with a plain injection, which is not the type that it
        // takes.
        Assert.Null(_game.Finish(_injector.Inject(new UIModuleInjection(TooltipContentText.Address, "root", "text", 0))));
        Assert.Empty(Shown);
    }

    [Fact]
    public void AWidgetModulePopsInAndLeavesWithTheHud()
    {
        var look = Kit.Icon(Icons.Gift).Node;
        BenchExtensions.Provide("test/Widget", () => Kit.Group(look).Add(new WidgetModule { _animator = Kit.WidgetAnimator(look) }));
        _game.ShowHud(() => Kit.Hud(Kit.Column().AsModuleRoot("left")).Add<HUD>());
        _game.Finish(_game.Sees<HUD>().InjectWidget(new UIModuleInjection("test/Widget", "left", "gift", 0)));
        _game.Step(2);
        // The injection has finished but the pop-in has not, so the icon is still partly
        // transparent.
        Assert.InRange(CanvasGroup.AlphaAt(look), 0, 0.9f);
        _game.Wait(1);
        Assert.Equal(1, CanvasGroup.AlphaAt(look));

        _game.Get<IHUDManager>().Hide();
        _game.Step(2);
        Assert.True(look.Require<Animator>().CurrentState(0).IsName(WidgetAnimation.HIDE));
    }

    [Fact]
    public void SettingsGiveTheFirstEntryThatHasAView()
    {
        // The first "hud" entry has no View and is passed over, so the data found has priority 2.
        var settings = Json.Deserialize<InjectionSettings>("""
            {"Injections": [
                {"__type": "InjectionData", "Context": "hud", "Priority": 1},
                {"__type": "InjectionData", "Context": "hud", "Priority": 2, "View": "test/Module"}]}
            """)!;
        Assert.True(settings.TryGet("hud", out var data));
        Assert.Equal(2, data.Priority);
        Assert.False(settings.TryGet("win", out _));
    }

    private static UIModuleInjection Injection(string id, int order = 0) => new("test/Module", "root", id, order);

    private sealed class SlowModule : UIModule
    {
        protected override Task OnInitialize(CancellationToken token) => Wait.NextFrame(token);
    }
}
