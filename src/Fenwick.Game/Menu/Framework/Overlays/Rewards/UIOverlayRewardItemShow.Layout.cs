/*
 * Builds the item overlay for one of three occasions, which differ in heading and in how stats are
 * presented. The count, stats panel and ability controls go into the overlay's fields here, and
 * the ability parts stay hidden until an item with an ability is shown.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayRewardItemShow
{
    public enum Kind
    {
        Unlock,

        /// <summary>An item that the player had seen before, such as one of a bundle he bought.</summary>
        UnlockKnown,
        Upgrade,
    }

    /// <summary>
    /// Picks the heading from the kind; the last arm of the switch serves Upgrade.
    /// </summary>
    public static UIOverlayRewardItemShow Build(Kind kind) =>
        Ui.Build<UIOverlayRewardItemShow>(overlay =>
        {
            // Both unlock kinds count as an unlock. It is set while building because Init, which
            // comes afterwards, reads it through ShowOwned to choose the stats view.
            overlay._isItemUnlock = kind != Kind.Upgrade;
            return Frame(
                    overlay,
                    kind switch
                    {
                        Kind.Unlock => "FW_Rewards/NewItem",
                        Kind.UnlockKnown => "FW_Rewards/Unlocked",
                        _ => "FW_Rewards/Upgraded",
                    },
                    overlay._countText = Ui.Number("", TextSize.Heading, Palette.Gold),
                    (overlay._statsPanel = StatsPanel.Build(rows: 6)).Rect,
                    overlay._abilityText = Ui.Caption("FW_Rewards/Abilities").Hidden(),
                    Ui.Column(
                            (overlay._abilityUIMono = AbilityUIMono.Build()).Rect,
                            (overlay._activeAbilityUIMono = AbilityUIMono.Build()).Rect
                        )
                        .Gap(8)
                        .Hidden()
                        .AsObject(out var abilities)
                )
                .With(_ => overlay._abilityTextParent = abilities);
        });
}
