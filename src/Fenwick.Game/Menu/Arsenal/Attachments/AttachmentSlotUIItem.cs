/*
 * Pictures the attachment that a weapon has in one slot, for display only. Build creates the icon
 * together with an animator whose clips write the icon's colour. Init then decides what is visible
 * from the weapon and slot, while TriggerEnemyTeamAnimation changes the tint alone, so neither
 * call disturbs the other's result.
 */
namespace Fenwick.Game.Menu.Arsenal.Attachments;

/// <summary>The small picture of what a weapon has fitted in one slot, as a weapon's row in a profile shows it.</summary>
public sealed class AttachmentSlotUIItem : Component
{
    /// <summary>
    /// Links the blend in Build with the SetBool call; both must use the same parameter name, or
    /// the tint would no longer follow the team.
    /// </summary>
    private const string h_isEnemyTeam = "isEnemyTeam";

    private Image _icon = null!;
    private Animator _animator = null!;

    public Image Icon => _icon;

    /// <summary>
    /// The picture is half as wide again as it is high: a height of 40 gives 60 by 40.
    /// </summary>
    public static AttachmentSlotUIItem Build(float height) =>
        Ui.Build<AttachmentSlotUIItem>(item =>
            Ui.Stack(item._icon = Ui.Picture(null, height * 3 / 2, height))
                .Named("Attachment")
                .With(rect =>
                {
                    // Another player's attachments take his team's colour.
                    item._animator = rect.Object.Add(
                        new Animator
                        {
                            Controller = new AnimatorGraph("Attachment slot").Layer(layer =>
                                layer.State(
                                    "Team",
                                    new Blend(
                                        h_isEnemyTeam,
                                        (
                                            0,
                                            new AnimationClip("Own", 1).Tint(
                                                color => item._icon.Color = color,
                                                _ => Color.White
                                            )
                                        ),
                                        (
                                            1,
                                            new AnimationClip("Enemy", 1).Tint(
                                                color => item._icon.Color = color,
                                                _ => Palette.EnemyTeam
                                            )
                                        )
                                    )
                                )
                            ),
                        }
                    );
                })
        );

    /// <summary>Shows what the weapon has in the slot, or nothing.</summary>
    public void Init(PlayerWeaponItem? weaponItem, AttachmentSlotTypes slotType)
    {
        // A null weapon and an empty slot end alike: fitted is null and the whole object is
        // hidden.
        var fitted = weaponItem?.GetAttachment(slotType);
        Object.SetActive(fitted is not null);
        if (fitted is null)
            return;
        var render = fitted.CatalogItemData.AttachmentData.AdressablesSpecialItemFullRender;
        // An attachment without a render keeps this object active but hides its icon, so a picture
        // left from an earlier Init is not shown for the wrong attachment.
        _icon.Object.SetActive(render is not null);
        if (render is not null)
            _icon.LoadSpriteInto(render);
    }

    /// <summary>
    /// The blend holds the white clip at 0 and the enemy colour at 1, and this sets the parameter
    /// that it reads.
    /// </summary>
    public void TriggerEnemyTeamAnimation(bool isEnemy) => _animator.SetBool(h_isEnemyTeam, isEnemy);
}
