namespace Core.States;

/// <summary>Covers the screen while one state gives way to the next.</summary>
internal interface IGameStateTransition
{
    Task Show();

    Task Hide();
}
