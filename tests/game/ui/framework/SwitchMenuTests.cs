/*
 * Checks the tab bar of a HUD whose tabs open pages as windows. The constructor files the page
 * template, shows the HUD and finds its menu. Clicking a PageTab goes through its Show and Hide to
 * the WindowManager, while the home tab is a plain SwitchButton with no page.
 */
using Gemlace.Testing;

namespace Game.Tests;

public sealed class SwitchMenuTests : IDisposable
{
    private readonly Journey _game = UIBench.Launch();
    private readonly SwitchMenu _menu;

    public SwitchMenuTests()
    {
        BenchExtensions.Provide("test/Page", () => Kit.Page("Page", Kit.Panel(0, 0).Stretch(60, 0, 60, 60)).Add(new PageWindow()));
        _game.ShowHud(() =>
        {
            var home = Kit.MenuTab(new SwitchButton(), Icons.Gem, "Home");
            var (shop, museum) = (Kit.MenuTab(new PageTab(), Icons.Coin, "Shop"), Kit.MenuTab(new PageTab(), Icons.Museum, "Museum"));
            return Kit.Hud(Kit.TabBar(home, shop, home, museum)).Add<HUD>();
        });
        _menu = _game.Sees<SwitchMenu>();
    }

    /// <summary>
    /// Gives the place in the bar: Shop 0, Home 1, Museum 2, or -1 if no tab is active.
    /// </summary>
    private int ActiveTab => Array.FindIndex(_menu._buttons, tab => tab.Node.Require<StateViewContainer>().State == AbstractSwitchButton.ACTIVE);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TabsSwapPagesAndAPageThatClosesItselfBringsTheBarHome()
    {
        _game.Picture("ui/framework/tabs");
        _game.Click("Shop");
        _game.Click("Museum");
        _game.Picture("ui/framework/page");
        Assert.Equal(2, ActiveTab);
        // Both tabs use one template, so a second page here would mean that Shop's was not hidden.
        Assert.Single(Scene.FindAll<PageWindow>());

        _game.Resize(1280, 720);
        _game.Picture("ui/framework/page-wide");
        // Closes the page from inside, without a tab being clicked; the menu must notice and
        // return to Home.
        _game.Click("Close");
        _game.SeesNo<PageWindow>();
        Assert.Equal((1, UISortingLayer.HUD), (ActiveTab, _menu.Canvas.SortingLayer));
    }

    [Fact]
    public void ALockedMenuStaysWhereItIs()
    {
        _game.Get<UITutorialLocker>().AddLock("Not now", "elsewhere");
        _game.Click("Shop");
        _game.SeesText("Not now");
        Assert.Equal(1, ActiveTab);
    }

    private sealed class PageModel() : WindowModel("test/Page"), IMetaPageModel;

    private sealed class PageWindow : Window<PageModel>;

    private sealed class PageTab : SwitchButton
    {
        private PageModel? _page;

        private static WindowManager Windows => DiContext.Instance.Container!.Resolve<WindowManager>();

        public override bool Show(out Task task)
        {
            // A new model for each showing; it is kept so that Hide can close this very page.
            task = Windows.ShowImmediate(_page = new PageModel()).ShowCompletion;
            return true;
        }

        public override bool Hide(out Task task)
        {
            Windows.Hide(_page);
            // A tab that has not shown a page yet has nothing to wait for.
            task = _page?.HideCompletion ?? Task.CompletedTask;
            return true;
        }
    }
}
