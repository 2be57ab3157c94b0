using System.Globalization;
using Keys = Fenwick.Game.Core.Tables.Marrow_Library.StringReplacement.Keys;
using Placeholders = Fenwick.Game.Core.Tables.Marrow_Library.StringReplacement.Values;

namespace Fenwick.Game.Services.Links;

/// <summary>
/// Makes the links that players send each other, and turns one that a player opens back into its action. A desktop
/// has no link service: the link is the whole address, which the player pastes into the menu's link box or passes
/// on the command line. Values are escaped in the address and read back whole, so that a name cannot add parameters.
/// </summary>
public sealed partial class BrambleDynamicLinkManager : AbstractScriptableManager<BrambleDynamicLinkManager>
{
    public const float INTERVAL_OF_CONVERTING_COROUTINE = 1.0f;
    public const string URI_PREFIX = "fenwick://link";
    public const string URI_PREFIX_PURE = "link";
    private const int FirstGenerationId = 10000;
    private const int LastGenerationId = 99998;

    public AbstractDynamicLinkScriptableObject[] AllDynamicLinks = [];
    public DynamicLinkLobbyInviteScriptableObject? DynamicLinkLobbyInvitation;

    /// <summary>Received links wait while it does not show, as they would act over a match or a loading screen.</summary>
    public OnBoardCheckBase? _isReadyToConvertLinkToDynamicScriptableObject;

    [RunTime]
    private List<string> _receivedDynamicLinks = [];

    [RunTime]
    private Queue<string> _receivedDynamicLinksQueue = new();

    private RoutineHandle _convertingRoutine;

    public static BrambleDynamicLinkManager CreateAsset() => Make();

    /// <summary>The link that the game was started with; taken once, by the first start-up that reaches the services.</summary>
    public static string? LaunchLink { get; set; }

    /// <summary>Whether a text is one of our links, as a box that takes several kinds of text asks.</summary>
    public static bool IsLink(string text) => text.Trim().StartsWith(URI_PREFIX, StringComparison.OrdinalIgnoreCase);

    /// <summary>The kind of link that a share button sends; none before the links are loaded.</summary>
    public static T? LinkOf<T>()
        where T : AbstractDynamicLinkScriptableObject =>
        IsLoaded ? Instance.AllDynamicLinks.OfType<T>().FirstOrDefault() : null;

    public static AbstractDynamicLinkScriptableObject FindOriginalData(AbstractDynamicLinkScriptableObject asset) =>
        Array.Find(Instance.AllDynamicLinks, link => link.ID == asset.ID)
        ?? throw new InvalidOperationException("THERE IS NO ORIGINAL DATA FOR :  " + asset.ID);

    /// <summary>Makes the share text and the link; the link service of a desktop is the clipboard, so it never fails.</summary>
    public static void RequestCreateDynamicLink(
        AbstractDynamicLinkScriptableObject asset,
        Action<string> resultCallback,
        Action<string>? errorCallback,
        bool addLocalization
    )
    {
        _ = errorCallback;
        asset = FindOriginalData(asset);
        var share = "";
        if (addLocalization)
        {
            var flag = asset.AddFlag ? PlayfabLocalLayer.Instance.FlagCode.ToString().IsoCountryCodeToFlagEmoji() : "";
            share = (asset.PrefixIcon.ToIconString() + flag + asset.Text + asset.SuffixIcon.ToIconString())
                .ReplaceAllAvaibleKeys()
                .GetNameWithoutSubscriptionTag();
        }
        asset.GenerationId = Rng.Range(FirstGenerationId, LastGenerationId + 1);
        var link = Fill(asset.Link, asset)
            .Replace(Placeholders.GENERATION_ID, Escape(asset.GenerationId), StringComparison.OrdinalIgnoreCase);
        resultCallback(share.Length > 0 ? share + " " + link : link);
    }

    /// <summary>A link that the player pasted or passed on the command line. Each is taken once in a run.</summary>
    public static void ReceiveLink(string link)
    {
        link = link.Trim();
        var manager = Instance;
        if (manager._receivedDynamicLinks.Contains(link))
        {
            Log.Info("dynamic link received from firebase but we already have :  " + link);
            return;
        }
        manager._receivedDynamicLinks.Add(link);
        if (manager.IsReady)
            OpenLink(link);
        else
        {
            manager._receivedDynamicLinksQueue.Enqueue(link);
            SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_Info/LinkWorksAtMainMenu"));
        }
        // Written, never read: reading asks whichever program holds the clipboard, which may not answer.
        Input.Clipboard = "";
    }

    /// <summary>The query's parameters, unescaped; the first value of a key wins, and a link without them has none.</summary>
    public static Dictionary<string, string> ReadParameters(string link)
    {
        var parameters = new Dictionary<string, string>();
        var pieces = link.Split('?');
        if (pieces.Length < 2)
            return parameters;
        foreach (var pair in pieces[1].Split('&'))
        {
            var parts = pair.Split('=');
            if (parts.Length < 2)
                continue;
            parameters.TryAdd(Unescape(parts[0]), Unescape(parts[1]));
        }
        return parameters;
    }

    public static void OpenLink(string link)
    {
        var parameters = ReadParameters(link);
        var id = parameters.GetValueOrDefault(Keys.UNIQUE_ID) ?? "";
        if (
            !int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
            || Array.Find(Instance.AllDynamicLinks, asset => asset.ID == kind) is not { } asset
        )
        {
            Log.Info("couldnt find the dynamic link :  " + id);
            return;
        }
        asset.OpenDynamicLink(parameters);
    }

    protected override void OnInitilaztionComplete() => Run(StartWhenServicesAreReady());

    protected override void OnDestroyComplete()
    {
        _convertingRoutine.Stop();
        foreach (var link in AllDynamicLinks)
            link.Destroy();
    }

    private bool IsReady => _isReadyToConvertLinkToDynamicScriptableObject?.Show != false;

    private IEnumerable<Wait> StartWhenServicesAreReady()
    {
        while (!InitializerFirebase.IsReadyDependency)
            yield return Wait.Frame;
        _convertingRoutine = Run(Convert());
        foreach (var link in AllDynamicLinks)
            link.Initialize();
        if (LaunchLink is { Length: > 0 } launched)
        {
            LaunchLink = null;
            ReceiveLink(launched);
        }
    }

    /// <summary>At most one waiting link every two seconds, and only while the rule shows for a whole second.</summary>
    private IEnumerable<Wait> Convert()
    {
        while (true)
        {
            yield return Wait.Seconds(INTERVAL_OF_CONVERTING_COROUTINE);
            if (_receivedDynamicLinksQueue.Count == 0 || !IsReady)
                continue;
            yield return Wait.Seconds(INTERVAL_OF_CONVERTING_COROUTINE);
            if (IsReady && _receivedDynamicLinksQueue.TryDequeue(out var link))
                OpenLink(link);
        }
    }

    private static string Fill(string template, AbstractDynamicLinkScriptableObject asset) =>
        template
            .ReplaceAllAvaibleKeys(Uri.EscapeDataString)
            .Replace(Placeholders.UNIQUE_ID, Escape(asset.ID), StringComparison.OrdinalIgnoreCase);

    private static string Escape(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Unescape(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text);
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
