/*
 * Builds two tables for an item, one of model addresses and one of material addresses, each entry
 * naming the places it serves. A type switch picks the entries, with those for certain places
 * listed ahead of the one for everywhere. Deployed tells whether a weapon has an unfolded model,
 * and both tables ask it, so model and material change together for the Throwable and UI places.
 */
using static Fenwick.Game.Presentation.Rendering.RenderViewDataByParent;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Ties each kind of item to its models and materials.</summary>
internal static class ItemViews
{
    /// <summary>Where a gadget is shown as it works, not as it is carried.</summary>
    private static readonly RenderParentType[] Unfolded = [RenderParentType.Throwable, RenderParentType.UI];

    /// <summary>
    /// For a weapon with ArtKey k, the unfolded entry points to gadget/k if the library has it, and
    /// otherwise to the same address as the plain entry.
    /// </summary>
    public static RenderViewData ModelsOf(RenderViewDataScriptableObject data) =>
        data switch
        {
            { ArtAddress: "" } => new(),
            WeaponData => new(
                In(RenderParentType.FirstPerson, $"{data.ArtAddress}/first-person"),
                In(RenderParentType.Holster, $"{data.ArtAddress}/holstered"),
                new(Unfolded, QualityHolderByTeam.Of(Deployed(data) ?? data.ArtAddress)),
                Plain(data.ArtAddress)
            ),
            CharacterData => new(In(RenderParentType.FirstPerson, $"{data.ArtAddress}/arms"), Plain(data.ArtAddress)),
            _ => new(Plain(data.ArtAddress)),
        };

    /// <summary>
    /// A weapon shown without a skin asset takes skin 0, so ArtKey k gives skin/k/0.
    /// </summary>
    public static RenderViewData MaterialsOf(RenderViewDataScriptableObject data) =>
        data switch
        {
            WeaponSkinData skin => Skinned(skin.WeaponData, skin.MaterialAddress),
            SkinData skin => new(Plain(skin.MaterialAddress)),
            WeaponData weapon => Skinned(weapon, $"skin/{weapon.ArtKey}/0"),
            CharacterData => new(Everywhere(TeamPaint())),
            _ => new(),
        };

    /// <summary>A gadget that unfolds when it is put down has a model for that.</summary>
    private static string? Deployed(RenderViewDataScriptableObject data) =>
        data is WeaponData weapon && AssetLibrary.Has($"gadget/{weapon.ArtKey}") ? $"gadget/{weapon.ArtKey}" : null;

    /// <summary>
    /// An unfolded gadget wears team paint instead of the skin; in the other places the skin still
    /// applies.
    /// </summary>
    private static RenderViewData Skinned(WeaponData weapon, string skin) =>
        Deployed(weapon) is null
            ? new(Plain(skin))
            : new(new RenderViewDataByParent(Unfolded, TeamPaint()), Plain(skin));

    private static QualityHolderByTeam[] TeamPaint() =>
        [
            QualityHolderByTeam.Of("material/team/own"),
            QualityHolderByTeam.Of("material/team/enemy", PlayerTeam.RedTeam),
        ];

    private static RenderViewDataByParent In(RenderParentType place, string address) =>
        new([place], QualityHolderByTeam.Of(address));

    private static RenderViewDataByParent Plain(string address) => Everywhere(QualityHolderByTeam.Of(address));
}
