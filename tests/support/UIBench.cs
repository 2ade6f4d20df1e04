using System.Globalization;

namespace Gemlace.Testing;

/// <summary>The UI framework alone, on a backdrop: for driving and picturing views with no feature popping up in between.</summary>
internal static class UIBench
{
    /// <param name="installers">What the views under test need beyond the framework.</param>
    public static Journey Launch(params IInstaller[] installers) =>
        Journey.Launch(Player.New with { Launcher = () => Start(installers) }, awaitStart: false);

    private static void Start(IInstaller[] installers)
    {
        Scene.Keep(new Node("Input").Add(new EventSystemContainer()));
        var project = RootContainer.RunProject([new Services(), new ActionQueueInstaller(), new UIInstaller(), .. installers]);

        var scene = new Node("Bench", UIStage.Build());
        scene.Add<DiHook>();
        scene.Add(new SceneContext()).Run(project);
        Scene.Load("Bench", scene);
        project.Resolve<IUIManager>().GetCanvasTransform(UILayer.Gameplay)!.With(Kit.Backdrop());

        var queue = project.Resolve<IActionQueueExecutor>();
        queue.Prepare();
        queue.Execute();
    }

    private sealed class Services : IInstaller
    {
        public void InstallBindings(Container container)
        {
            container.Bind<GameStateHolder>().WithInterfaces();
            container.Bind<RequirementChecker>();
            container.Bind<ILocalizationManager, EnglishTexts>();
        }
    }

    /// <summary>The shipped English texts. An unknown key shows as it is, so a test can write its own words.</summary>
    private sealed class EnglishTexts : ILocalizationManager
    {
        private readonly Dictionary<string, string> _texts = Assets.LocateAll<TextAsset>()
            .Where(location => Path.GetFileNameWithoutExtension(location.PrimaryKey) == "en")
            .SelectMany(location => Assets.Get<TextAsset>(location).Text.Split('\n'))
            .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
            .Where(pair => pair.Length == 2)
            .DistinctBy(pair => pair[0])
            .ToDictionary(pair => pair[0], pair => pair[1].Replace("\\n", "\n"));

        public Locale Locale => Locale.EN;

        public string Localize(string key, params object?[] parameters) => string.Format(CultureInfo.InvariantCulture,
            _texts.GetValueOrDefault(key, key),
            [.. parameters.Select(value => value is LocalizationText text ? Localize(text.Key, text.Parameters) : value)]);

        // The language never changes here, so there is nobody to remember.
        public void AddLocalizable(ILocalizable localizable) { }

        public void RemoveLocalizable(ILocalizable localizable) { }

        public Task Register(ILocalizationProvider provider) => throw new NotSupportedException();

        public void Unregister(string id) => throw new NotSupportedException();

        public void Unregister(ILocalizationProvider provider) => throw new NotSupportedException();

        public void SetNewLocale(Locale locale) => throw new NotSupportedException();
    }
}
