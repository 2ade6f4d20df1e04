using Game.EmailCollection;
using Gemlace.Server;

namespace Game.Tests.Events;

public sealed class ConfirmationLinkTests
{
    // The server shares no code with the game, so the link its mail carries is a fixed text that must stay the game's.
    [Fact]
    public void TheMailsLinkIsTheGamesConfirmationCommand() =>
        Assert.Equal(PostOfficeService.ConfirmationLink, new EmailCollectionDeeplinkExecutor(null!, null!).Generate());
}
