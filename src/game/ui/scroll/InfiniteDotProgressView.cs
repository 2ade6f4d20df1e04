/*
 * Switches a dot between the container states "on" and "off", and exposes its button for click
 * handling.
 */
namespace Core.UI;

/// <summary>One dot of an <see cref="InfiniteScrollProgressView"/>.</summary>
internal sealed class InfiniteDotProgressView : Component
{
    internal required StateViewContainer _container;
    internal required Button _button;

    public Button Button => _button;

    public void SetActive(bool state) => _container.State = state ? "on" : "off";
}
