using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace;

/// <summary>Drives one level, and is where the level's other services find the board.</summary>
internal abstract class GameplayManager
{
    public static bool DiagonalContacts => true;

    public abstract IPictureLevelInfo LevelInfo { get; }

    public abstract BoardController BoardController { get; }

    public abstract BoardView BoardView { get; }

    public abstract bool IsPremium { get; }
}
