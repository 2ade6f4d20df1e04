namespace Game.ExportedContent;

/// <summary>The running object of one downloaded campaign.</summary>
internal interface IContentModel
{
    /// <summary>The campaign's id.</summary>
    string ID { get; }

    string Type { get; }

    /// <summary>The campaign's bundle id.</summary>
    string Content { get; }

    int Generation { get; }

    int Version { get; }

    ContentStatus Status { get; }

    Campaign Campaign { get; }

    Distribution Distribution { get; }

    /// <summary>Seconds until the main phase ends; never negative.</summary>
    long Countdown { get; }

    bool IsExpired { get; }

    /// <inheritdoc cref="ContentConfig.Eternal"/>
    bool IsEternal { get; }

    /// <summary>A newer version has been announced, and will replace this model.</summary>
    bool IsArchaic { get; }

    /// <summary>Disposal has finished.</summary>
    bool IsDispose { get; }

    ContentMutex Mutex { get; set; }

    bool IsActivated { get; }

    bool IsCompleted { get; }

    /// <summary>Ends when initialisation has succeeded; cancelled if the model is destroyed first.</summary>
    Task Initiation { get; }

    /// <summary>Ends when the model completes; cancelled if it is destroyed first.</summary>
    Task Completion { get; }

    Task<bool> Initialize();

    /// <summary>Applies the campaign as a new manifest has it, and answers whether a newer version must be loaded.</summary>
    bool Validate(Campaign campaign);

    /// <summary>Ends the campaign for good. Only the first call counts.</summary>
    void Complete(ContentStatus status);

    /// <summary>Stops the model and leaves its record as it is, so the campaign can come back.</summary>
    void Destroy();

    /// <summary>Waits for <see cref="Mutex"/> to clear, then takes back all that the model registered.</summary>
    Task Dispose();
}
