/*
 * Hosts the settings dialog during a match and hands control back to the pause menu or on to the
 * HUD editor. Every opening and closing passes through SetCanvasActive, which saves on closing and
 * reapplies the aiming sensitivity.
 */
namespace Fenwick.Game.Match.Hud.Pausing;

/// <summary>The settings inside a match. They are saved when it closes.</summary>
public sealed class OptionsCanvas : InGameCanvasBase
{
    public static OptionsCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static OptionsCanvas Build() =>
        Ui.Build<OptionsCanvas>(options =>
        {
            options.Panel = SettingsPanel.BuildDialog(options._Back).Hidden().Object;
            options.Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
            return Ui.Screen(HudOrder.Pause + 1, options.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // The getter returns null for a destroyed canvas, so this clears the dead reference yet
        // leaves a newer, living instance alone.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        // This must run before the base call, while IsActive still holds the old state, so that
        // closing an already closed canvas saves nothing.
        if (IsActive && !isActive)
            QualityManager.Instance?.GameplaySettings.Save();
        base.SetCanvasActive(isActive, permanent: false);
        ApplySensivity();
    }

    public static void ApplySensivity() =>
        ControllerCanvas.Instance?.ApplyRotationSensivity(LocalPlayer is { IsAiming: true });

    public void _Back()
    {
        SetCanvasActive(false);
        PauseMenuCanvas.Instance?.SetCanvasActive(true);
    }

    public void _OpenCustomHUD()
    {
        SetCanvasActive(false);
        CustomHudCanvas.Instance?.SetCanvasActive(true);
    }
}
