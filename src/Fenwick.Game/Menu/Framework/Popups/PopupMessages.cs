namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>Broker message: a popup is on screen.</summary>
public readonly record struct EventPopupOpened(PopupData Data);

/// <summary>Broker message: a popup has left the screen.</summary>
public readonly record struct EventPopupClosedForAnalytics(PopupData Data, float TimePassedInPopup);

/// <summary>Broker message: a purchase popup of a match has closed.</summary>
public readonly record struct EventPopupClosedInGame(PopupData Data);

/// <summary>Broker message: the no-connection popup has come or gone.</summary>
public readonly record struct EventNoConnectionForAnalytics(string ConnectionPopupName, AnalyticParameter[] Parameters);
