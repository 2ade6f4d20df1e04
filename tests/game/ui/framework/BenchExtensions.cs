using Gemlace.Testing;

namespace Game.Tests;

internal static class BenchExtensions
{
    /// <summary>Files a template for this run, and returns its address.</summary>
    public static string Provide(string address, Func<Node> build)
    {
        Assets.Provide(address, new Template(build, address));
        return address;
    }

    /// <summary>Puts an injected tree on the UI canvas.</summary>
    public static Node Place(this Journey game, Node tree)
    {
        DiContext.InjectEngineObject(tree);
        tree.SetParent(game.Get<IUIManager>().GetCanvasTransform(UILayer.UI));
        game.Step();
        return tree;
    }

    /// <summary>Shows a window past the queue, and waits until it is open.</summary>
    public static T Open<T>(this Journey game, T model) where T : WindowModel
    {
        game.Finish(game.Get<WindowManager>().ShowImmediate(model).ShowCompletion);
        return model;
    }

    public static void ShowHud(this Journey game, Func<Node> build)
    {
        var huds = game.Get<IHUDManager>();
        game.Finish(huds.CreateHUD<HUD>(Provide("test/HUD", build)));
        game.Finish(huds.Show());
    }
}
