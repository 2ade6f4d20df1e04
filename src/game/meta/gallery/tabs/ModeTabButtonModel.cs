/*
 * Pairs a mode with its click callback and a selection flag that raises no event.
 */
using Game.Replay;

namespace Module.Game.MetaGallery.Runtime.UI;

internal sealed class ModeTabButtonModel(ILevelMode mode, Action<ILevelMode>? onModeSelected)
{
    public ILevelMode Mode => mode;

    public Action<ILevelMode>? OnModeSelected => onModeSelected;

    public bool IsSelected { get; set; }
}
