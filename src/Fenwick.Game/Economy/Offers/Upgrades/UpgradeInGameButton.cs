/*
 * Opens an upgrade popup for the weapon in the player's primary slot, and closes it when the local
 * player spawns, the game mode ends or the component is destroyed. Build attaches the component to
 * the button it returns, and a click runs Open, which keeps the popup in a field that Close reads
 * later. The closing events are subscribed to only if the tutorial is finished when the component
 * is created; otherwise the button hides itself.
 */
namespace Fenwick.Game.Economy.Offers.Upgrades;

/// <summary>
/// The death screen's way to the player's main weapon: its upgrade popup, over the screen until the player is back in
/// the fight.
/// </summary>
public sealed class UpgradeInGameButton : Component
{
    private PopupRenderViewMonoUpgradeInGame? _popup;
    private Func<Transform> _screen = null!;

    public PopupRenderViewMonoUpgradeInGame? Popup => _popup;

    /// <param name="screen">Where the popup goes, over everything of the death screen.</param>
    public static Button Build(Func<Transform> screen) =>
        Ui.Button("FW_Offers/UpgradeInMatch", null, ButtonStyle.Plain, Icons.Upgrade)
            .Named("Upgrade in match")
            .With(button =>
            {
                var opener = button.Object.Add(new UpgradeInGameButton { _screen = screen });
                button.Clicked.Add(opener.Open).AddTo(opener);
            });

    public void Open()
    {
        // A destroyed or inactive popup does not count as open, so the next click gets another
        // one.
        if (_popup.Exists() && _popup.Object.ActiveSelf)
            return;
        if (PlayfabLocalLayer.Instance.GetEquippedWeaponByType(SlotTypes.Primary)?.PlayerItem is not { } weapon)
            return;
        _popup = Template.Under(_screen(), PopupRenderViewMonoUpgradeInGame.Build);
        _popup.Object.Rect.Fill();
        var data = PopupRenderViewMonoUpgradeInGame.For(weapon);
        // PreInit gets the data while Init still has to wait for the activation; keep this order.
        _popup.PreInit(data);
        _popup.Object.SetActive(true);
        _popup.Init(data);
    }

    protected override void OnCreate()
    {
        if (!TutorialSettings.Finished)
        {
            Object.SetActive(false);
            return;
        }
        EventManager
            .Subscribe<EventPlayerSpawn>(spawn =>
            {
                // Spawns of other players come here too and must leave the popup open.
                if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayerId)
                    Close();
            })
            .AddTo(this);
        MessageBroker.Subscribe<GameModeEndingState>(_ => Close()).AddTo(this);
    }

    protected override void OnDestroy() => Close();

    private void Close()
    {
        // Several events can ask for closing, so a popup already gone is passed over.
        if (_popup.Exists() && _popup.Object.ActiveSelf)
            _popup.ClosePopup();
    }
}
