namespace Fenwick.Game.Progression.Pass;

/// <summary>The pass's grand prize as a live model, as the pass window and the pass popup show it.</summary>
public static class PassPrizeModel
{
    /// <summary>
    /// Puts an arrived model into its picture: a character plays the given entrance once, anything else glows in its
    /// rarity's colour.
    /// </summary>
    public static void Show(
        UI3DRenderRawImage? image,
        UIRenderViewMono view,
        IUpgradableItem item,
        LayerAnimationData characterEntrance
    )
    {
        var effects = VFXSettings.Instance;
        if (view is PlayerCharacterUIRenderViewMono character && item is PlayerCharacterItem hero)
        {
            var couldPlay = character.CanPlayAnimation;
            character.Object.SetActive(true);
            if (!couldPlay)
                character.FinalizeLayerAnimation(characterEntrance, hero.CharacterData);
        }
        else
            effects.DOLayerAnimation(view, effects.UpgradePopupLayerAnimationData, item.RaritySettings.Color);
        image?.Initialize(view, item.ItemClass, allowInput: false);
    }
}
