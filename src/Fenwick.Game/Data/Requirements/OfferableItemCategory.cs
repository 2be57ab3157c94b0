namespace Fenwick.Game.Data.Requirements;

/// <summary>Why a group of items is locked, and what a click on one of them does.</summary>
public sealed class OfferableItemCategory : Asset
{
    public static IReadOnlyList<string> AvailablePanels { get; } =
    ["ArmorUpgradeWindowPanel", "BootWindowPanel", "CharacterWindowPanel", "HelmetWindowPanel", "WeaponWindowPanel"];

    public bool CanBuy;
    public ClickActionTypes ClickActionType;
    public LinkTypes LinkType;
    public WindowTypes WindowType;

    /// <summary>One of <see cref="AvailablePanels"/>, for a click that opens the arsenal.</summary>
    internal string? _panel;
    public PopupDataHandler? OfferForBuy;
    public LocalizedStringMarrow ActionButtonText;
    public LocalizedStringMarrow LockedText;
    public LocalizedStringMarrow LockedDescription;
    public Color ArsenalCardLockBackgroundColor;
    public Color ArsenalCardLockTextColor;
    public Color ActionButtonColor;
    public Color ActionButtonTextColor;

    public bool ShowArsenalPanel =>
        WindowType == WindowTypes.ArsenalWindow && ClickActionType == ClickActionTypes.Window;
    public bool IsThereLockClickAction =>
        ClickActionType == ClickActionTypes.Window
        || (ClickActionType == ClickActionTypes.Popup && OfferForBuy != null);

    /// <summary>Whether a click on a locked skin of this category leads anywhere.</summary>
    public bool IsThereSkinClickAction =>
        ClickActionType == ClickActionTypes.Popup
            ? OfferForBuy?.Show == true
            : ClickActionType is ClickActionTypes.Window or ClickActionTypes.Link;

    public void OfferClickAction()
    {
        if (ClickActionType != ClickActionTypes.Popup || OfferForBuy == null)
            return;
        PopupWindow.Show(OfferForBuy.PopupData);
    }

    public void CustomNavigationClickAction()
    {
        if (ClickActionType != ClickActionTypes.Window)
            return;
        Utility.GetWindowWithCloseOptionWithPanelType(WindowType, true, ShowArsenalPanel ? _panel : null);
    }

    public void SkinClickAction()
    {
        OfferClickAction();
        CustomNavigationClickAction();
    }
}

/// <summary>What a click on a locked item does.</summary>
public enum ClickActionTypes
{
    Popup = 0,
    Window = 1,
    Link = 2,
    None = 3,
}

/// <summary>The outside pages that a locked item can point to.</summary>
public enum LinkTypes
{
    FacebookPage = 0,
    ShareFacebook = 1,
    Discord = 2,
}
