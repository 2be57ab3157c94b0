namespace Fenwick.Game.Progression.Pass;

/// <summary>The pass's grand prize as a live model, as the pass window and the pass popup show it.</summary>
public static class PassPrizeModel
{
    /// <summary>
    /// Asks for the prize's model: a character comes as the soldier of the menus, whose views another pool keeps, and
    /// any other item as its own model.
    /// </summary>
    public static void Request(
        IUpgradableItem item,
        RenderTypes renderType,
        Transform parent,
        Action<UIRenderViewMono> onArrived
    )
    {
        if (item is PlayerCharacterItem character)
            GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                character.CharacterData,
                RenderParentType.UI,
                renderType,
                parent,
                onArrived
            );
        else
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                item.RenderViewDataScriptableObject,
                RenderParentType.UI,
                renderType,
                parent,
                onArrived
            );
    }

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
