namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Holds while the menu is in one of these flows, such as the one after a match.</summary>
public sealed class OnBoardMainMenulFlowCheck : OnBoardCheckBase
{
    public FlowTypes[] _flowTypes = [];

    public override bool Show => _flowTypes.Contains(MainMenuFlowSettings.Instance.CurrentFlow);
}

/// <summary>Holds while a window, or one of its panels, is open and in view; or, turned round, while it is not.</summary>
public sealed class OnBoardWindowCheck : OnBoardCheckBase
{
    public WindowTypes targetWindow = WindowTypes.NONE;
    public string _panelUniqueId = "";
    public bool _showIfWindowExist = true;

    /// <summary>Asks the window to have finished opening and to be in view.</summary>
    public bool _showGameObjectActivateState = true;

    public override bool Show
    {
        get
        {
            if (!WindowSettings.IsReadyStatic)
                return !_showIfWindowExist;
            var windows = WindowSettings.Instance;
            if (targetWindow == WindowTypes.NONE)
                return windows.GetCurrentWindow() != null;
            var window = windows.GetCreatedWindow(targetWindow);
            var found =
                windows.IsWindowExist(targetWindow)
                && (
                    _panelUniqueId.Length == 0
                    || window?.GetPanelWithId(_panelUniqueId)?.Object.ActiveInHierarchy == true
                )
                && (
                    !_showGameObjectActivateState
                    || !window.Exists()
                    || window is { IsVisible: true, WindowState: WindowStates.Opened }
                );
            return found == _showIfWindowExist;
        }
    }
}

/// <summary>Compares the red dots of some categories.</summary>
public sealed class OnBoardRedDotCheck : OnBoardCheckBase, IOfferOnBoard
{
    public RedDotMainCategory[] RedDotCategory = [];
    public int _count;
    public PlayerPrefsCheckTypes CheckType;

    public override bool Show =>
        CheckType.Passes(
            RedDotCategory.Sum(category =>
                RedDotSettings.Instance.DotDictionary.GetValueOrDefault(category)?.Items.Count ?? 0
            ),
            _count
        );

    /// <summary>A text that names no member gives the first one; a comparison left out keeps the template's.</summary>
    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        var parts = (rule.StringValue ?? "").Split(',');
        RedDotCategory = [Enum.TryParse<RedDotMainCategory>(parts[0], out var category) ? category : default];
        if (parts.Length > 1)
            CheckType = Enum.TryParse<PlayerPrefsCheckTypes>(parts[1], out var check) ? check : default;
        _count = (int)rule.IntValue;
    }
}

/// <summary>Compares how often the player has opened a screen since the game was installed.</summary>
public sealed class OnBoardScreenCountCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _screen = "";
    public int _sessionCount;
    public PlayerPrefsCheckTypes _checkType;

    public override bool Show =>
        OnBoardMatch.Compare(_checkType, AnalyticsSettings.Instance.GetLifeTimeScreenCount(_screen), _sessionCount);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_screen, _sessionCount) = (rule.StringValue ?? "", (int)rule.IntValue);
}

/// <summary>Compares how often the player has opened a screen since the game started.</summary>
public sealed class OnBoardScreenSessionBaseCountCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _screen = "";
    public int _sessionCount;
    public PlayerPrefsCheckTypes _checkType;

    public override bool Show =>
        OnBoardMatch.Compare(_checkType, AnalyticsSettings.Instance.GetSessionScreenCount(_screen), _sessionCount);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_screen, _sessionCount) = (rule.StringValue ?? "", (int)rule.IntValue);
}
