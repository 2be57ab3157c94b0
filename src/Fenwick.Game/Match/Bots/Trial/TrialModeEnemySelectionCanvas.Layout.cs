/*
 * Builds the opponent panel at the left of the screen and the hidden list of characters. Build
 * first stores the equipment and the name prefix, then lays out the controls and keeps in fields
 * those that the other half of the class needs. Here only the opening and closing of the list are
 * hooked up; OnCreate hooks up the ability and level buttons and fills the grid, so it relies on
 * these fields being set.
 */
namespace Fenwick.Game.Match.Bots.Trial;

public sealed partial class TrialModeEnemySelectionCanvas
{
    private const int ListColumns = 4;

    /// <summary>What is left unset the bot takes from the standard issue.</summary>
    public static TrialModeEnemySelectionCanvas Build(
        WeaponData? weapon,
        ArmorData? bodyArmor = null,
        ArmorData? headArmor = null,
        ArmorData? legArmor = null,
        HelmetData? helmet = null
    ) =>
        Ui.Build<TrialModeEnemySelectionCanvas>(canvas =>
        {
            (canvas._weaponData, canvas._bodyArmorData, canvas._headArmorData, canvas._legArmorData) = (
                weapon,
                bodyArmor,
                headArmor,
                legArmor
            );
            (canvas._helmetData, canvas.AIName) = (helmet, "BOT_");
            // Steps gives its buttons through an out variable while the rows are made, so With can
            // copy them to the fields afterwards. The tuple must keep the order of Steps, or a
            // button would do another's work. The button that opens the list reads
            // _selectionParent only when clicked, which is why that field may be filled later, at
            // the end of this expression.
            return Ui.Screen(
                HudOrder.Buy,
                TrialControls
                    .Panel(
                        Ui.Caption("FW_Trial/Opponent", Palette.EnemyTeam),
                        canvas._itemNameValueText = Ui.Heading(),
                        canvas._upgradableItemStarUIMono = UpgradableItemStarUIMono.Build(),
                        TrialControls.Steps("Opponent", out var steps),
                        canvas._useAbilityButton = Ui.Button("FW_Trial/UseAbility", icon: Icons.Power)
                            .Height(TrialControls.ButtonHeight),
                        Ui.Button(
                                "FW_Trial/ChooseOpponent",
                                () => canvas._selectionParent.SetActive(true),
                                ButtonStyle.Action,
                                Icons.Player
                            )
                            .Height(TrialControls.ButtonHeight)
                    )
                    .With(_ =>
                        (
                            canvas._decreaseTrialItemTierButton,
                            canvas._decreaseTrialItemLevelButton,
                            canvas._increaseTrialItemLevelButton,
                            canvas._increaseTrialItemTierButton
                        ) = steps
                    )
                    .At(Anchor.Left, 32, 40)
                    .AsObject(out canvas._selectionAvailableParent),
                Ui.Modal(
                        Ui.Dialog(
                                "FW_Trial/ChooseOpponent",
                                canvas.CloseSelection,
                                canvas._content = Ui.Grid(ListColumns).Gap(12)
                            )
                            .With(dialog => BackButton.On(dialog.CloseButton)),
                        canvas.CloseSelection
                    )
                    .With(list => list.Object.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu))
                    .Hidden()
                    .AsObject(out canvas._selectionParent)
            );
        });
}
