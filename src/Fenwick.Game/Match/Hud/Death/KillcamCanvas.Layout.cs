/*
 * Lays out the death screen: the killer's card, the bar for watching other players and a column
 * for restocking. Build nests all three in AbilityPanel and that in Panel, which starts hidden,
 * and fills the fields for the controls on the way. KillerCard and RestockColumn run in the middle
 * of that expression, so they can't yet use what is assigned only when it ends.
 */
namespace Fenwick.Game.Match.Hud.Death;

public sealed partial class KillcamCanvas
{
    /// <summary>
    /// One weapon card and five others with gaps of 8 take 250 + 5 * 184 + 5 * 8 = 1210 units, or
    /// 1242 with the killer card's padding of 16 on both sides.
    /// </summary>
    private const float CardWidth = 184,
        WeaponCardWidth = 250;

    private UiRect _uiParent = null!,
        _upgradableItemKillCamUIHolder = null!,
        _duelPanel = null!,
        _watchPanel = null!;
    private Label _killerPlayerNameText = null!,
        _tSideKillText = null!,
        _ctSideKillText = null!,
        _watchedNameText = null!;
    private UpgradableItemUIInGame _upgradableItemUIInGameWeapon = null!,
        _upgradableItemUIInGameCharacter = null!,
        _upgradableItemUIInGameHelmet = null!,
        _upgradableItemUIInGameHeadArmor = null!,
        _upgradableItemUIInGameBodyArmor = null!,
        _upgradableItemUIInGameLegArmor = null!;

    /// <summary>All of the death screen that a steered gadget hides.</summary>
    public SceneObject AbilityPanel { get; private set; } = null!;

    public static KillcamCanvas Build() =>
        Ui.Build<KillcamCanvas>(canvas =>
        {
            canvas.View = KillcamView.Build();
            // A separate layer inside Panel: hiding Panel hides everything, while hiding this one
            // leaves Panel and its pointer claim in place. The killer card and the watch bar both
            // sit at the bottom centre and would overlap if shown together, and each starts
            // hidden.
            canvas.AbilityPanel = Ui.Stack(
                    Ui.Fade(Palette.Ground.WithAlpha(0.7f), Anchor.Top).Height(380).Along(Anchor.Bottom),
                    canvas.KillerCard().At(Anchor.Bottom, 0, 32),
                    canvas._watchPanel = Ui.Plate(
                            Ui.IconButton(Icons.ChevronLeft, canvas.PreviousPlayer),
                            Ui.Column(
                                    Ui.Caption("FW_InGame/Watching").Centred(),
                                    canvas._watchedNameText = Ui.Name("", TextSize.Heading).Centred()
                                )
                                .Gap(0)
                                .Width(380),
                            Ui.IconButton(Icons.ChevronRight, canvas.NextPlayer)
                        )
                        .Pad(12)
                        .At(Anchor.Bottom, 0, 64)
                        .Hidden(),
                    canvas.RestockColumn().At(Anchor.BottomLeft, 32, 32)
                )
                .Fill()
                .Object;
            // Has to follow the layout above, which assigns both of these fields; before it they
            // are null.
            foreach (var panel in new[] { canvas._uiParent, canvas._watchPanel })
                panel.Object.Add<TagFreeZone>();
            canvas.Panel = Ui.Stack(canvas.AbilityPanel).Fill().Hidden().Object;
            // Sits on the panel that is shown and hidden, not on the screen root returned below.
            canvas.Panel.Add<PointerClaim>();
            return Ui.Screen(HudOrder.Death, canvas.Panel);
        });

    /// <summary>The consumables that the player can buy more of before he is back, and the upgrade of what killed him.</summary>
    private UiRect RestockColumn()
    {
        // Kept as a typed array because it is used twice: as children of the column and as the
        // slots handed to the controller.
        KillcamCanvasConsumableSlotBuy[] slots =
        [
            KillcamCanvasConsumableSlotBuy.Build(SlotTypes.ConsumableMedkitSlot),
            KillcamCanvasConsumableSlotBuy.Build(SlotTypes.ConsumableGrenadeSlot),
            KillcamCanvasConsumableSlotBuy.Build(SlotTypes.ConsumableTacticalGrenadeSlot),
        ];
        // The upgrade button gets a function and not the transform itself. This method runs while
        // AbilityPanel is still being built, so the property is null here and reading its
        // Transform at once would throw.
        var column = Ui.Column([
                .. slots.Select(slot => (Node)slot),
                UpgradeInGameButton.Build(() => AbilityPanel.Transform),
            ])
            .Gap(8)
            .Width(270);
        // Attaches to the column's object, so the column must exist first. All three slots share
        // one popup.
        ConsumableSlotUIController.On(column.Object, KillcamCanvasConsumableSlotBuy.Popup, slots);
        return column;
    }

    /// <summary>
    /// The duel score puts _ctSideKillText beside "You" in the own team's colour and _tSideKillText
    /// beside "Them" in the enemy's. The places are fixed, so the labels mean the player and his
    /// opponent, not the sides in their names. The spacer pushes the score to the right edge, and
    /// the killer's name is capped at 480 to leave room for it.
    /// </summary>
    private UiRect KillerCard() =>
        _uiParent = Ui.Panel(
                Ui.Box(Palette.EnemyTeam).Height(5).Along(Anchor.Top),
                Ui.Row(
                    Ui.Icon(Icons.Skull, 36, Palette.EnemyTeam),
                    Ui.Caption("FW_InGame/KilledBy"),
                    _killerPlayerNameText = Ui.Name("", TextSize.Heading).AtMost(480),
                    Ui.Spacer(),
                    _duelPanel = Ui.Row(
                            Ui.Caption("FW_InGame/You"),
                            _ctSideKillText = Ui.Number(color: Palette.OwnTeam),
                            Ui.Icon(Icons.Swords, 28, Palette.Quiet),
                            _tSideKillText = Ui.Number(color: Palette.EnemyTeam),
                            Ui.Caption("FW_InGame/Them")
                        )
                        .Gap(12)
                ),
                _upgradableItemKillCamUIHolder = Ui.Row(
                        _upgradableItemUIInGameWeapon = UpgradableItemUIInGame.Build(WeaponCardWidth),
                        _upgradableItemUIInGameCharacter = UpgradableItemUIInGame.Build(CardWidth),
                        _upgradableItemUIInGameHelmet = UpgradableItemUIInGame.Build(CardWidth),
                        _upgradableItemUIInGameHeadArmor = UpgradableItemUIInGame.Build(CardWidth),
                        _upgradableItemUIInGameBodyArmor = UpgradableItemUIInGame.Build(CardWidth),
                        _upgradableItemUIInGameLegArmor = UpgradableItemUIInGame.Build(CardWidth)
                    )
                    .Gap(8)
            )
            .Gap(10)
            .Pad(16)
            .Hidden()
            .Appears();
}
