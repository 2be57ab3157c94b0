namespace Fenwick.Game.Menu.Arsenal.Window;

/// <summary>The panel of the guns and blades.</summary>
public sealed class WeaponWindowPanel : AbstractWindowPanelBase;

/// <summary>The panel of the body armours.</summary>
public sealed class ArmorWindowPanel : AbstractWindowPanelBase;

/// <summary>The panel of the pistols and blades that a soldier carries beside his main weapons.</summary>
public sealed class SecondaryWeaponWindowPanel : AbstractWindowPanelBase;

public sealed class HelmetWindowPanel : AbstractWindowPanelBase;

public sealed class CharacterWindowPanel : AbstractWindowPanelBase;

public sealed class BootWindowPanel : AbstractWindowPanelBase;

public sealed class ConsumableWindowPanel : AbstractWindowPanelBase;
