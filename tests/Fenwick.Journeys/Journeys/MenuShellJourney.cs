/*
 * Walks through the home screen and opens its dialogs, notices and windows one after another,
 * checking the layout and taking a picture of each. Whether "Play" can be clicked serves as the
 * test that nothing covers home, so each step has to clear its own layer before the next begins.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The home screen, and everything that the menu can lay over it.</summary>
internal sealed class MenuShellJourney : Journey
{
    public override string Name => "menu-shell";

    private static WindowSettings Windows => WindowSettings.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        await See(PlayfabLocalLayer.Instance.DisplayName);
        // Without a remote value the quick-play test shows its card, and home's buttons count their clicks.
        Assert.NotNull(Stage.Find<ABTest_GameObject>());
        Assert.NotNull(Stage.Find<HideUIWithABTestingComponent>());
        Assert.True(CanClick("Quick play button"));
        Assert.Contains(Stage.FindAll<UIAnalyticMono>(), counter => counter.TargetActionValue == "Play");
        await Look("home");

        await Click("Quit");
        await Look("quit");
        // The quit dialog must block the buttons beneath it, and Escape must then hand them back.
        Assert.False(CanClick("Play"));
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));

        await NoticesComeAndGo();
        await EscapeAnswersTheTopmostOnly();

        Windows.GetWindow<LevelUpWindow>();
        await Look("level-up");
        await Click("Continue");

        // Nobody closes this one, so it has to give the menu back by itself.
        Windows.GetWindow<LoadingWindow>();
        await Look("loading");
        // No click comes before this wait, so only the window's own closing can satisfy it; 16
        // seconds is the longest it may take.
        await Until(() => CanClick("Play"), within: 16);

        MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
        await Look("no-connection");
        await Click("Try again");
        await Look("reconnecting");
        await Until(() => CanClick("Play"));

        // Stops at the confirmation without clicking it, so the game is still running when the
        // journey ends.
        await Click("Quit");
        await Until(() => CanClick("Quit game"));
    }

    /// <summary>
    /// Raises a message, an announcement and a coin gain together, so that the layout is checked
    /// with all of them on screen.
    /// </summary>
    private async Task NoticesComeAndGo()
    {
        Assert.True(SystemMessagePopUp.IsLoaded);
        SystemMessagePopUp.Show("Saved", "Your loadout is ready.", isPositive: true);
        TopBarPopup.Instance.Announce("Marshal", "Double coins in Kiln this weekend");
        // The balance changes here, apart from the coin flight started below. The 5250 awaited
        // later is 5000 plus these 250, so the journey relies on a player who starts with 5000.
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, 250, sendEvent: false);
        SpriteParticleUtility.SetupCurrencyAnimation(
            CurrencyTypes.SoftCurrency,
            Icons.Coin,
            UITranscationSettings.Instance.EffectStartPosition,
            TopBar.Instance.SoftCurrencyIcon,
            250
        );
        await Look("notices");
        await Seconds(0.8f);
        Shot("coins-arriving");
        await See(5250.ToCurrencyFormatString());
        await Until(() => !Shows("Saved") && !Shows("Marshal"));
    }

    /// <summary>
    /// Stacks a message over the settings and presses Escape twice. After the first press
    /// "Controls" must be clickable, which fails if the message stays or if both layers close at
    /// once; the second press uncovers "Play".
    /// </summary>
    private async Task EscapeAnswersTheTopmostOnly()
    {
        await Click("Settings");
        var message = PopupSettings.Instance.OneButtonPopup.PopupData;
        message.TextsToFill = ["Welcome back", "A new season has begun."];
        PopupWindow.Show(message);
        await Look("message");
        await Press(Key.Escape);
        await Until(() => CanClick("Controls"));
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));
    }

    /// <summary>
    /// The pause gives a newly opened layer 0.4 seconds to settle before its layout is judged.
    /// </summary>
    private async Task Look(string name)
    {
        await Seconds(0.4f);
        CheckLayout();
        Shot(name);
    }
}
