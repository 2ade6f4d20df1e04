namespace Gemlace.Platform;

/// <summary>The support desk's own screens: the conversation with the agents, and the help centre.</summary>
internal static class SupportScreen
{
    private const int ShownMessages = 4;

    private static readonly Words English = new("Support", "Ask for help", "I need help with my game.", "You", "Support",
        "Nothing yet. Tell us what went wrong, and an agent will answer here.", "Close", "Help centre",
        ["How do I earn more stars?", "Where did my purchase go?", "How do I keep my progress on a new phone?"]);

    private static readonly Words Spanish = new("Soporte", "Pedir ayuda", "Necesito ayuda con mi juego.", "Tú", "Soporte",
        "Todavía nada. Cuéntanos qué ha pasado y un agente te responderá aquí.", "Cerrar", "Centro de ayuda",
        ["¿Cómo consigo más estrellas?", "¿Dónde está mi compra?", "¿Cómo conservo mi progreso en otro móvil?"]);

    private static Words Language => PlatformServices.Get<IDevice>().Language.StartsWith("es", StringComparison.Ordinal) ? Spanish : English;

    public static async Task ShowMessaging(SupportDeskStandIn desk)
    {
        var words = Language;
        var closed = new CompletionSource<bool>();
        Node? sheet = null;
        Open();
        await closed.Task;

        void Open()
        {
            desk.MarkRead();
            sheet?.Destroy();
            var messages = desk.Conversations.SelectMany(conversation => conversation.Messages).TakeLast(ShownMessages)
                .Select(message => (Node)SystemSheet.Text($"{(message.FromAgent ? words.Agent : words.You)}: {message.Text}", 52,
                    TextStyle.Flat(message.FromAgent ? SystemSheet.Accent : SystemSheet.Ink)).Node)
                .DefaultIfEmpty(SystemSheet.Text(words.Empty, 52, TextStyle.Flat(SystemSheet.Quiet)).Node);
            sheet = SystemSheet.Open("Support conversation", SystemSheet.Card(
            [
                SystemSheet.Text(words.Title, 96).Node,
                .. messages,
                SystemSheet.Button(words.Write, SystemSheet.Accent, () =>
                {
                    desk.Write(words.Message);
                    Open();
                }).Node,
                SystemSheet.Button(words.Close, SystemSheet.Quiet, () =>
                {
                    sheet!.Destroy();
                    closed.TrySetResult(true);
                }).Node,
            ]));
        }
    }

    public static async Task ShowHome()
    {
        var words = Language;
        var closed = new CompletionSource<bool>();
        Node? sheet = null;
        sheet = SystemSheet.Open("Help centre", SystemSheet.Card(
        [
            SystemSheet.Text(words.Help, 96).Node,
            .. words.Articles.Select(article => SystemSheet.Text($"• {article}", 56, TextStyle.Flat(SystemSheet.Accent)).Node),
            SystemSheet.Button(words.Close, SystemSheet.Quiet, () =>
            {
                sheet!.Destroy();
                closed.TrySetResult(true);
            }).Node,
        ]));
        await closed.Task;
    }

    private sealed record Words(
        string Title, string Write, string Message, string You, string Agent, string Empty, string Close, string Help, string[] Articles);
}
