namespace Core.States;

/// <summary>The way features change state: each destination with its own transition.</summary>
internal interface IGameStateGateway
{
    Task EnterCore(IGameStateParams? parameters);

    Task EnterEditor(IGameStateParams? parameters);

    Task EnterMeta(IGameStateParams? parameters);
}
