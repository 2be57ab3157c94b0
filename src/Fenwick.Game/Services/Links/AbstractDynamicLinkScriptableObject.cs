namespace Fenwick.Game.Services.Links;

/// <summary>One kind of link that players send each other: its template, its share text and what opening it does.</summary>
public abstract class AbstractDynamicLinkScriptableObject : Asset
{
    public LocalizedStringMarrow Text;

    /// <summary>Unique among the kinds; links carry it as "UniqueId".</summary>
    public int ID;

    /// <summary>The number drawn for the last link made of this kind; the party's link loses it when the party is left.</summary>
    [RunTime]
    public int GenerationId;

    public BrambleTextIcons PrefixIcon = BrambleTextIcons.None;
    public BrambleTextIcons SuffixIcon = BrambleTextIcons.None;
    public bool AddFlag;

    /// <summary>The link, with bracket keys that the sender's values fill.</summary>
    public string Link = "";

    /// <summary>The form that other platforms would open.</summary>
    public string LinkIOS = "";

    /// <summary>Parameters come from another player's link: each kind checks what it reads.</summary>
    public abstract void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters);

    public virtual void Initialize() { }

    public virtual void Destroy() { }

    public void OpenDynamicLink(IReadOnlyDictionary<string, string> parameters) => OnOpenDynamicLink(parameters);

    public AbstractDynamicLinkScriptableObject FindOriginalData() => BrambleDynamicLinkManager.FindOriginalData(this);

    protected static string? Read(IReadOnlyDictionary<string, string> parameters, string key) =>
        parameters.TryGetValue(key, out var value) && value.Length > 0 ? value : null;

    /// <summary>An account id as the server writes them; anything else in a link is refused.</summary>
    protected static string? ReadAccountId(IReadOnlyDictionary<string, string> parameters) =>
        Read(parameters, Marrow_Library.StringReplacement.Keys.PLAYFAB_ID) is { Length: <= MaxIdLength } id
        && id.All(char.IsAsciiLetterOrDigit)
            ? id.ToUpperInvariant()
            : null;

    private const int MaxIdLength = 32;
}
