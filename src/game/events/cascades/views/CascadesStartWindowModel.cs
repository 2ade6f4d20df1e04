/*
 * Carries the event model, from which the start window reads its countdown, stages and final
 * reward, and the source string.
 */
namespace Game.Cascades;

/// <summary>The start window, and what opened it.</summary>
internal sealed class CascadesStartWindowModel(LoadableCascadesModel cascadesModel, string source, string template) : WindowModel(template)
{
    public const string Address = "cascades/StartWindow";

    public LoadableCascadesModel CascadesModel => cascadesModel;

    public string Source => source;
}
