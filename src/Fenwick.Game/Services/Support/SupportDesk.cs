namespace Fenwick.Game.Services.Support;

/// <summary>
/// The support desk, kept with the game: its questions and answers are a page of the game, and support is the
/// operator of the player's server, to whom the page gives the player's id to quote. Nothing leaves the machine, so
/// the desk keeps no conversations and needs no account of its own.
/// </summary>
public sealed class SupportDesk
{
    private static SupportDesk? _instance;

    static SupportDesk() => Runtime.Resetting += () => _instance = null;

    private SupportDesk() { }

    /// <summary>The one desk of the app.</summary>
    public static SupportDesk Instance => _instance ??= new();

    /// <summary>How often the desk was installed; once in a run.</summary>
    public int Installs { get; private set; }

    /// <summary>What the desk was installed with.</summary>
    public IReadOnlyDictionary<string, object> Configuration { get; private set; } = new Dictionary<string, object>();

    /// <summary>What the desk knows of the player: his name and id once logged in, else only the device.</summary>
    public IReadOnlyDictionary<string, string> Metadata { get; private set; } = new Dictionary<string, string>();

    /// <summary>The options of the last opening of the questions.</summary>
    public IReadOnlyDictionary<string, string> FaqOptions { get; private set; } = new Dictionary<string, string>();

    public void Install(IReadOnlyDictionary<string, object> configuration)
    {
        Installs++;
        Configuration = configuration;
    }

    public void UpdateMetadata(IReadOnlyDictionary<string, string> metadata) => Metadata = metadata;

    /// <summary>Opens the questions; the way to support shows once an answer is read, if the options allow it.</summary>
    public void ShowFAQs(IReadOnlyDictionary<string, string> options)
    {
        FaqOptions = options;
        var id = Metadata.GetValueOrDefault("id") ?? Metadata.GetValueOrDefault("device_id") ?? "";
        HelpCentrePopup.Open(options.GetValueOrDefault("enableContactUs") == BRHelpshiftManager.AfterViewingFaqs, id);
    }
}
