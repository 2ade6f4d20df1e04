/*
 * Gives the pop-up's model a controller type of its own.
 */
namespace Game.CoreKernel.Gemlace.Emotions;

internal sealed class InGameEmotionController : UIController<InGameEmotionModel>;
