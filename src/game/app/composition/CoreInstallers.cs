namespace Game;

/// <summary>The modules that live as long as one level does.</summary>
internal static class CoreInstallers
{
    /// <summary>One a line, each after those it builds on.</summary>
    public static IReadOnlyList<IInstaller> Create() =>
    [
        // State
        new CoreInstaller(),
        new AdvertSceneInstaller(),

        // Board and level
        new CoreKernelInstaller(),

        // Tricks, tutorials and other features of a level
        new Tutorials.TutorialsInstaller(Tutorials.TutorialScene.Level),
        new Tricks.TricksInstaller(),
        new RewardBox.RewardBoxInstaller(),
        new RewardBoxIncent.RewardBoxIncentInstaller(),

        // Tools of the developer build
        .. Application.IsDeveloper ? [new Marketing.MarketingInstaller(), Assets.Single<ScrollCamera.ScrollCameraInstaller>()] : Array.Empty<IInstaller>(),
    ];
}
