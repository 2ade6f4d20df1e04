/*
 * Carries the source of the quit request and ends the application when asked.
 */
namespace Core.Quit;

internal sealed class QuitWindowModel(string source) : WindowModel(Address)
{
    public const string Address = "Quit_Window";

    public string Source => source;

    public void Exit() => Application.Quit();
}
