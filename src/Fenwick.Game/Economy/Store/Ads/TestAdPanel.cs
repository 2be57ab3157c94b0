namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>
/// The test ad: a labelled panel that plays for five seconds. Watching it to the end earns its reward; Skip closes it
/// without one.
/// </summary>
public sealed partial class TestAdPanel : Component
{
    public const float Duration = 5;

    private Label _placement = null!;
    private Action<bool>? _onClosed;

    /// <summary>The panel on screen, if any.</summary>
    public static TestAdPanel? Current { get; private set; }

    /// <param name="onClosed">Hears true when the ad was watched to its end.</param>
    public static void Show(string placement, Action<bool> onClosed)
    {
        Current?.Close(false);
        var panel = Build();
        panel._placement.Text = Loc.Get($"FW_Ads/Placement/{placement}") ?? InWords(placement);
        panel._placement.Object.SetActive(placement.Length > 0);
        panel._onClosed = onClosed;
        Current = panel;
    }

    public void Skip() => Close(false);

    /// <summary>
    /// A placement's name as words, "DailySupply" as "Daily supply", for one that the texts do not name: the names kept
    /// in code and sent to the ad network are not all spelled as a player should read them.
    /// </summary>
    public static string InWords(string placement)
    {
        var words = new System.Text.StringBuilder(placement.Length + 4);
        for (var index = 0; index < placement.Length; index++)
        {
            var letter = placement[index];
            // A capital starts a word, unless it goes on a run of capitals such as "HC" that stays one word.
            var starts =
                index > 0
                && char.IsUpper(letter)
                && (
                    !char.IsUpper(placement[index - 1])
                    || index + 1 < placement.Length && char.IsLower(placement[index + 1])
                );
            if (starts)
                words.Append(' ');
            var inRun =
                char.IsUpper(letter)
                && (
                    index + 1 < placement.Length && char.IsUpper(placement[index + 1])
                    || index > 0 && char.IsUpper(placement[index - 1])
                );
            words.Append(index == 0 || inRun ? letter : char.ToLowerInvariant(letter));
        }
        return words.ToString();
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private void Close(bool finished)
    {
        if (_onClosed is not { } closed)
            return;
        _onClosed = null;
        Object.Destroy();
        closed(finished);
    }
}
