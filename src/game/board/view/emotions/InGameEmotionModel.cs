/*
 * Carries one pop-up's data to its view; the config must have a view, whose asset id the base
 * class receives.
 */
namespace Game.CoreKernel.Gemlace.Emotions;

internal sealed class InGameEmotionModel(InGameEmotionConfig config, EmotionComposition composition, Vector2 screenPosition)
    : UIModel(config.View!.AssetId)
{
    public InGameEmotionConfig Config => config;

    public EmotionComposition Composition => composition;

    public Vector2 ScreenPosition => screenPosition;
}
