namespace Game.CoreKernel.CoreFeatures;

/// <summary>A feature with a screen of its own to show after a won level.</summary>
internal interface IFeatureWinScreenProvider
{
    Task TryShowFeatureWinScreen();
}
