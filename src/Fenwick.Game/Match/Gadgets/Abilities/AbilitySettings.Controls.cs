/*
 * Switches a player between his own character and a steered gadget, with DeactivateLocalPlayer and
 * ActivateLocalPlayer as the two halves of a pair. A bot only has its AI controls toggled; for the
 * local player _localPlayerActivated records the state, and physics mode, HUD, model and weapon
 * follow it. Once the match has ended no new handover starts, but one already open can still be
 * closed.
 */
namespace Fenwick.Game.Match.Gadgets.Abilities;

// Hands a player's view and controls to a gadget that he steers, and back.
public sealed partial class AbilitySettings
{
    /// <summary>
    /// Set when the end of the game starts and cleared by the main menu.
    /// </summary>
    private bool _matchEnded;

    /// <summary>False while a gadget has the local player's controls.</summary>
    private bool _localPlayerActivated = true;

    public bool LocalPlayerActivated => _localPlayerActivated;

    public void DeactivateLocalPlayer(PlayerStats player)
    {
        if (player.IsAI)
            player.AIControlsActive = false;
        if (!player.IsLocal || _matchEnded)
            return;
        _localPlayerActivated = false;
        ThreadSettings.Instance.MoveToRealPhyicsSystem(disableRewind: true);
        ShowOwnHud(false, player);
        if (
            FenwickNetworkManager.Instance?.LocalPlayer
            is not { PlayerInGameCharacterItemRenderView: { } model } character
        )
            return;
        character.FirstPersonViewHolderMono?.Object.SetActive(false);
        model.ChangeRenderActivation(true);
        // The third-person model has its own inventory controller, so the weapon in hand must be
        // equipped there too.
        if (!player.IsDead && player.Inventory.EquippedWeapon is { } weapon)
            model.ThirdPersonViewHolderMono.InGameInventoryController.EquipWeapon(weapon);
    }

    public void ActivateLocalPlayer(PlayerStats player)
    {
        if (player.IsAI)
            player.AIControlsActive = true;
        if (!player.IsLocal)
            return;
        GameConfig.PlayerInfoSystemActive = true;
        // Without an open handover there is nothing to undo, so a repeated call stops here.
        if (_localPlayerActivated)
            return;
        // Flag and physics are restored before the check for the match's end, or a handover cut
        // short by it would leave them switched.
        _localPlayerActivated = true;
        ThreadSettings.Instance.MoveToRealPhyicsSystem(disableRewind: false);
        // The screen then belongs to the result.
        if (_matchEnded)
            return;
        ShowOwnHud(true, player);
        if (
            FenwickNetworkManager.Instance?.LocalPlayer
            is not { PlayerInGameCharacterItemRenderView: { } model } character
        )
            return;
        model.ThirdPersonViewHolderMono.InGameInventoryController.UnEquipWeaponCurrentWeapon();
        // A dead player keeps the third-person model and is given no weapon.
        if (player.IsDead)
            return;
        character.FirstPersonViewHolderMono?.Object.SetActive(true);
        model.ChangeRenderActivation(false);
        player.Inventory.EquipLastEquippedWeaponSlot();
    }

    private static void ShowOwnHud(bool shown, PlayerStats player)
    {
        ControllerCanvas.Instance?.SetAside(!shown);
        CrossHairCanvas.Instance?.ChangeCrossHairActivation(shown && !player.IsDead);
        if (HealthCanvas.Instance.Exists())
            HealthCanvas.Instance.Canvas.Enabled = shown;
        KillcamCanvas.Instance?.AbilityPanel.SetActive(shown);
        SpawnTimerCanvas.Instance?.AbilityPanel.SetActive(shown);
    }
}
