namespace Game;

/// <summary>The scene in which the game starts. It builds the project container, then sets the bootstrapper going.</summary>
internal sealed class BootstrapScene : Component
{
    public const string Address = "app/BootstrapScene";

    internal required SceneContext _context;

    protected override void Start()
    {
        Scene.Add(new Node("Input blocker")).Add(new EventSystemContainer());
        Scene.Add(new Node("Atlases")).Add<SpriteAtlasProvider>();

        // It wakes now, so that the console sees the container being built, but starts only once that has succeeded.
        var bootstrapper = Scene.Add(new Node("Bootstrapper")).Add(new Bootstrapper { Enabled = false });
        _context.Run(RootContainer.RunProject(ProjectInstallers.Create())).Inject(bootstrapper);
        bootstrapper.Enabled = true;
    }

    [Template(Address)]
    private static Node Build()
    {
        var context = StateScene.Context([]).Named("Bootstrap");
        return StateScene.Backdrop().With(context).Add(new BootstrapScene { _context = context.Require<SceneContext>() });
    }
}
