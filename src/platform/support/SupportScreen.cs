/*
 * Builds the desk's two screens from SystemSheet cards, one sheet at a time. Each Show method
 * creates a completion source, opens its first sheet and waits until Close destroys the sheet and
 * completes the source, so its task lasts as long as the screen. The local functions share the
 * current sheet and destroy it before opening the next.
 */
namespace Gemlace.Platform;

/// <summary>The support desk's own screens: the conversation with the agents, and the help centre.</summary>
internal static class SupportScreen
{
    private const int ShownMessages = 4;

    /// <summary>
    /// Each key needs two texts: "stars" is looked up as support.desk.stars.question and
    /// support.desk.stars.answer.
    /// </summary>
    private static readonly string[] Articles = ["stars", "purchase", "phone"];

    public static async Task ShowMessaging(SupportDeskStandIn desk)
    {
        var closed = new CompletionSource<bool>();
        Node? sheet = null;
        Open();
        await closed.NewWaiter();

        void Open()
        {
            // Runs at each opening, also the one after a Write. A reply that arrives while the
            // sheet is up is shown and marked read at the next Open.
            desk.MarkRead();
            sheet?.Destroy();
            // Conversations are joined oldest first, so TakeLast keeps the newest end: of six
            // messages, the third to the sixth. With none, the "empty" text takes their place.
            var messages = desk.Conversations.SelectMany(conversation => conversation.Messages).TakeLast(ShownMessages)
                .Select(message => (Node)SystemSheet.Text($"{(message.FromAgent ? Say("agent") : Say("you"))}: {message.Text}", 52,
                    TextStyle.Flat(message.FromAgent ? SystemSheet.Accent : SystemSheet.Ink)).Node)
                .DefaultIfEmpty(SystemSheet.Text(Say("empty"), 52, TextStyle.Flat(SystemSheet.Quiet)).Node);
            sheet = SystemSheet.Open("Support conversation", SystemSheet.Card(
            [
                SystemSheet.Text(Say("title"), 96).Node,
                .. messages,
                SystemSheet.Button(Say("write"), SystemSheet.Accent, () =>
                {
                    desk.Write(Say("message"));
                    Open();
                }).Node,
                SystemSheet.Button(Say("close"), SystemSheet.Quiet, Close).Node,
            ]), Close);
        }

        // Called from the sheet's button or its back action, so Open has assigned the sheet by
        // then.
        void Close()
        {
            sheet!.Destroy();
            closed.TrySetResult(true);
        }
    }

    public static async Task ShowHome()
    {
        var closed = new CompletionSource<bool>();
        Node? sheet = null;
        ShowList();
        await closed.NewWaiter();

        void ShowList() => Replace(SystemSheet.Card(
        [
            SystemSheet.Text(Say("help"), 96).Node,
            .. Articles.Select(article =>
                SystemSheet.Button(Say($"{article}.question"), SystemSheet.Accent, () => ShowArticle(article), height: 120).Node),
            SystemSheet.Button(Say("close"), SystemSheet.Quiet, Close).Node,
        ]), Close);

        // The back key steps from an article back to the list, and from the list out of the help centre.
        void ShowArticle(string article) => Replace(SystemSheet.Card(
            SystemSheet.Text(Say($"{article}.question"), 72).Node,
            SystemSheet.Text(Say($"{article}.answer"), 56, TextStyle.Flat(SystemSheet.Quiet)).Node,
            SystemSheet.Button(Say("back"), SystemSheet.Quiet, ShowList).Node), ShowList);

        void Replace(Node card, Action onBack)
        {
            sheet?.Destroy();
            sheet = SystemSheet.Open("Help centre", card, onBack);
        }

        void Close()
        {
            sheet!.Destroy();
            closed.TrySetResult(true);
        }
    }

    // The game sets the desk up again in each language that the player picks, so its words follow the game's.
    private static string Say(string key) => StandInTexts.Get($"support.desk.{key}");
}
