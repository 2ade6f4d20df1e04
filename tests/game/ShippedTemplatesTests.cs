namespace Game.Tests;

/// <summary>
/// Pictures every template of the game into artifacts/screens/templates/, one picture each, on a screen of the
/// design's width, so that every view can be looked at without a journey that reaches it.
/// </summary>
public sealed class ShippedTemplatesTests
{
    [Fact]
    public void EveryTemplateIsPictured()
    {
        using var game = UIBench.Launch();
        // A view among none of the services it would find in the game logs what it misses; building every template
        // without a fault is held by the test that loads everything, and here only the picture counts.
        game.Expect("");
        game.Wait(0.1);
        var layer = game.Get<IUIManager>().GetCanvasTransform(UILayer.Gameplay)!;
        var container = DiContext.Instance.Container!;
        // A scene's template starts the game or a state of it, which the journeys picture.
        var templates = AssetCatalog.BuiltIn.Locations
            .Where(location => location.ResourceType == typeof(Template))
            .Where(location => !IsScene(Assets.Get<Template>(location).Prototype))
            .ToList();
        var pictured = new List<string>();

        foreach (var location in templates)
        {
            var view = Assets.Get<Template>(location).Build();
            // Each part gets what the bench has, texts above all; one that needs more goes without.
            foreach (var component in view.GetAllInChildren<Component>(includeInactive: true))
            {
                try
                {
                    container.Inject(component);
                }
                catch (InjectionException)
                {
                }
            }

            view.SetParent(layer);
            game.Wait(0.5);
            // A view waits hidden for its model, in its animator's first state; the picture shows what it would show.
            foreach (var animator in view.GetAllInChildren<Animator>(includeInactive: true))
                animator.Enabled = false;
            foreach (var group in view.GetAllInChildren<CanvasGroup>(includeInactive: true))
                group.Alpha = 1;
            foreach (var node in view.SelfAndDescendants().Where(node => node.LocalScale == Vector2.Zero))
                node.LocalScale = Vector2.One;
            // Over the backdrop, as a shown view is.
            foreach (var canvas in view.GetAllInChildren<Canvas>(includeInactive: true))
                canvas.SortingLayer = UISortingLayer.UIOverlay;
            game.Wait(0.05);
            pictured.Add(Artifacts.SaveScreen($"templates/{location.PrimaryKey}"));
            view.DestroyNow();
        }

        Assert.NotEmpty(templates);
        Assert.All(pictured, path => Assert.True(File.Exists(path), path));
    }

    private static bool IsScene(Node root) =>
        root.GetAllInChildren<Component>(includeInactive: true).Any(component => component is SceneContext or Bootstrapper);
}
