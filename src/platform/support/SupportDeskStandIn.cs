/*
 * Plays the support service locally, keeping the user and conversations in a state file and the
 * options, tags and fields only in memory. Write adds the player's message and starts AnswerLater,
 * which adds an agent's reply after a delay; Reply adds one at once. GetConversations counts
 * unread replies from the messages, while MarkRead clears both those and the separate
 * UnreadMessages tally. Code that changes a conversation has to call Save on the state afterwards.
 */
namespace Gemlace.Platform;

/// <summary>
/// A support desk on this machine. The player writes from its conversation screen, and an agent answers a little
/// later; replies that come while the screen is closed are found only by asking for the conversations.
/// </summary>
public sealed class SupportDeskStandIn : ISupportDesk
{
    public const double ReplySeconds = 20;
    private const int PageSize = 10;

    private readonly StateFile<State> _state = new("support");

    public UnreadMessageCount UnreadMessages { get; } = new();

    public IList<string> FontFallbacks { get; } = ["Dosis"];

    public SupportOptions? Options { get; private set; }

    public IReadOnlyList<string> Tags { get; private set; } = [];

    public IReadOnlyDictionary<string, string> Fields { get; private set; } = new Dictionary<string, string>();

    /// <summary>While set, the service does not start and cannot be reached.</summary>
    public bool Fails { get; set; }

    public bool IsInitialized { get; private set; }

    public SupportUser? CurrentUser => _state.Value.UserId is { } id ? new SupportUser(id) : null;

    /// <summary>Every conversation, oldest first.</summary>
    public IReadOnlyList<Conversation> Conversations => _state.Value.Conversations;

    public async Task<bool> Initialize(SupportOptions options, CancellationToken token)
    {
        await Wait.NextFrame(token);
        Options = options;
        IsInitialized = !Fails;
        return IsInitialized;
    }

    /// <summary>
    /// Only the flag drops: conversations, tags and fields stay for the next Initialize.
    /// </summary>
    public void Invalidate() => IsInitialized = false;

    public void SetConversationTags(IReadOnlyList<string> tags) => Tags = tags;

    public async Task SetConversationFields(IEnumerable<KeyValuePair<string, string>> fields)
    {
        await Wait.NextFrame();
        // Copied after the wait, so the caller's sequence is read a frame later; a repeated key
        // makes the constructor throw.
        Fields = new Dictionary<string, string>(fields);
    }

    /// <summary>An agent answers the newest conversation, or a new one.</summary>
    public void Reply(string text)
    {
        var conversation = Conversations.LastOrDefault() ?? Start();
        conversation.Messages.Add(new Message(FromAgent: true, text));
        _state.Save();
    }

    public Task ShowMessaging() => SupportScreen.ShowMessaging(this);

    public Task ShowHome() => SupportScreen.ShowHome();

    public async Task<SupportConversationPage?> GetConversations(SupportUser user, int offset, CancellationToken token)
    {
        await Wait.NextFrame(token);
        // Before the first message UserId is null, so the answer is null then too.
        if (Fails || user.Id != _state.Value.UserId)
            return null;

        var page = Conversations.Skip(offset).Take(PageSize)
            .Select(conversation => new SupportConversation(conversation.Id, [new SupportParticipant(user.Id, conversation.Unread)]))
            .ToList();
        // With 23 conversations, offset 10 yields 10 and 20 is below 23, so more follow; offset 20
        // yields 3 and reaches 23, which ends the paging.
        return new SupportConversationPage(page, user.Id, offset + page.Count < Conversations.Count);
    }

    internal void Write(string text)
    {
        var conversation = Conversations.LastOrDefault() ?? Start();
        conversation.Messages.Add(new Message(FromAgent: false, text));
        _state.Save();
        // The message is saved before the wait begins, so quitting during it loses only the reply.
        AnswerLater(conversation).Forget();
    }

    /// <summary>The player has seen every reply.</summary>
    internal void MarkRead()
    {
        foreach (var conversation in Conversations)
        {
            conversation.Messages.ForEach(message => message.Read = true);
            // The tally is separate from the Read flags, so it is cleared too; TotalChanged is
            // raised only when this changes the total.
            UnreadMessages.Set(conversation.Id, 0);
        }

        _state.Save();
    }

    /// <summary>
    /// Makes the user's id with the first conversation and reuses it afterwards. It does not save:
    /// Write and Reply do so once their message is added.
    /// </summary>
    private Conversation Start()
    {
        _state.Value.UserId ??= Guid.NewGuid().ToString("N");
        var conversation = new Conversation { Id = Guid.NewGuid().ToString("N") };
        _state.Value.Conversations.Add(conversation);
        return conversation;
    }

    private async Task AnswerLater(Conversation conversation)
    {
        await Wait.Seconds(ReplySeconds);
        conversation.Messages.Add(new Message(FromAgent: true, StandInTexts.Get("support.desk.reply")));
        _state.Save();
    }

    public sealed record Message(bool FromAgent, string Text)
    {
        public bool Read { get; set; }
    }

    public sealed class Conversation
    {
        public string Id { get; set; } = "";

        public List<Message> Messages { get; set; } = [];

        /// <summary>
        /// The player's own messages also start with Read false, so FromAgent has to be tested: one
        /// unread reply and two new messages of the player give 1.
        /// </summary>
        public int Unread => Messages.Count(message => message.FromAgent && !message.Read);
    }

    private sealed class State
    {
        public string? UserId { get; set; }

        public List<Conversation> Conversations { get; set; } = [];
    }
}
