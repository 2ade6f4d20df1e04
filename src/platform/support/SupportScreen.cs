namespace Gemlace.Platform;

/// <summary>The support desk's own screens: the conversation with the agents, and the help centre.</summary>
internal static class SupportScreen
{
    private const int ShownMessages = 4;

    private static readonly Words English = new("Support", "Ask for help", "I need help with my game.", "You", "Support",
        "Nothing yet. Tell us what went wrong, and an agent will answer here.", "Close", "Help centre", "Back",
        [
            new("How do I earn more stars?", "Finish a picture in fewer moves. The fewer moves you use, the more stars it gives."),
            new("Where did my purchase go?", "Purchases arrive the next time the game starts. If one is still missing, write to us."),
            new("How do I move to a new phone?", "Link an account under Settings, Save progress, then log in with it on the new phone."),
        ]);

    private static readonly Words Spanish = new("Soporte", "Pedir ayuda", "Necesito ayuda con mi juego.", "Tú", "Soporte",
        "Todavía nada. Cuéntanos qué ha pasado y un agente te responderá aquí.", "Cerrar", "Centro de ayuda", "Volver",
        [
            new("¿Cómo consigo más estrellas?", "Termina un cuadro con menos movimientos. Cuantos menos uses, más estrellas te da."),
            new("¿Dónde está mi compra?", "Las compras llegan la próxima vez que se abre el juego. Si falta alguna, escríbenos."),
            new("¿Cómo paso a otro móvil?", "Vincula una cuenta en Ajustes, Guardar progreso, e inicia sesión con ella en el móvil nuevo."),
        ]);

    // The desk speaks the language it was set up in, whatever the device's.
    private static Words WordsOf(SupportDeskStandIn desk) => desk.Options?.Language == SupportLanguage.Spanish ? Spanish : English;

    public static async Task ShowMessaging(SupportDeskStandIn desk)
    {
        var words = WordsOf(desk);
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

    public static async Task ShowHome(SupportDeskStandIn desk)
    {
        var words = WordsOf(desk);
        var closed = new CompletionSource<bool>();
        Node? sheet = null;
        ShowList();
        await closed.Task;

        void ShowList() => Replace(SystemSheet.Card(
        [
            SystemSheet.Text(words.Help, 96).Node,
            .. words.Articles.Select(article => SystemSheet.Button(article.Question, SystemSheet.Accent, () => ShowArticle(article), height: 120).Node),
            SystemSheet.Button(words.Close, SystemSheet.Quiet, () =>
            {
                sheet!.Destroy();
                closed.TrySetResult(true);
            }).Node,
        ]));

        void ShowArticle(Article article) => Replace(SystemSheet.Card(
            SystemSheet.Text(article.Question, 72).Node,
            SystemSheet.Text(article.Answer, 56, TextStyle.Flat(SystemSheet.Quiet)).Node,
            SystemSheet.Button(words.Back, SystemSheet.Quiet, ShowList).Node));

        void Replace(Node card)
        {
            sheet?.Destroy();
            sheet = SystemSheet.Open("Help centre", card);
        }
    }

    private sealed record Article(string Question, string Answer);

    private sealed record Words(string Title, string Write, string Message, string You, string Agent, string Empty, string Close,
        string Help, string Back, Article[] Articles);
}
