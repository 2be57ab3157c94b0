/*
 * Fills and closes the overlay shown after a purchase. Build supplies the controls, then Init sets
 * the picture, texts and effects from plain arguments and starts a timer that reveals the close
 * button. Close announces the closing and destroys the overlay.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>Celebrates a purchase of the premium subscription or of the season pass.</summary>
public sealed partial class UIOverlayPurchasedShow : UIOverlayRewardShow
{
    /// <summary>
    /// The null! initialisers on these fields hold only until Build has assigned the controls, so
    /// Init relies on an overlay made by Build.
    /// </summary>
    public Label TitleText = null!;
    public Label DescriptionText = null!;
    public Image ItemImage = null!;
    public Image DescriptionImage = null!;
    public SceneObject ShineVFXDefault = null!;
    public SceneObject ShineVFXElite = null!;
    public SceneObject DescriptionPanel = null!;
    public SceneObject DescriptionArrows = null!;
    public SceneObject PassVFX = null!;

    public void Init(
        Sprite? itemSprite,
        string titleTextValue,
        bool isEliteFX,
        bool showDescription,
        string descriptionText,
        bool showDescriptionArrows,
        bool showPassVFX,
        float closeButtonActivationTime,
        Sprite? descriptionSprite
    )
    {
        // A null sprite leaves the present picture in place instead of clearing it.
        if (itemSprite is not null)
            ItemImage.Sprite = itemSprite;
        TitleText.Text = titleTextValue;
        // Exactly one of the two sets of rays is active, because both calls use the same flag.
        ShineVFXElite.SetActive(isEliteFX);
        ShineVFXDefault.SetActive(!isEliteFX);
        if (showDescription)
        {
            DescriptionPanel.SetActive(true);
            DescriptionText.Text = descriptionText;
            if (descriptionSprite is not null)
                DescriptionImage.Sprite = descriptionSprite;
            // Set only while the panel shows, since the arrows sit inside it and vanish with it.
            DescriptionArrows.SetActive(showDescriptionArrows);
        }
        else
            DescriptionPanel.SetActive(false);
        PassVFX.SetActive(showPassVFX);
        Routine.Start(CloseButtonActivationCoroutine(closeButtonActivationTime), owner: this);
    }

    /// <summary>
    /// An iterator, so nothing in it runs until the routine steps through it; calling it directly
    /// would not reveal the button.
    /// </summary>
    public IEnumerable<Wait> CloseButtonActivationCoroutine(float delay)
    {
        yield return Wait.Seconds(delay);
        _closeButton.Object.SetActive(true);
    }

    /// <summary>Nothing waits on a purchase's overlay, and it shows no model.</summary>
    public override void Close()
    {
        EventManager.Send(EventRewardShowUIClosed.Create());
        Object.Destroy();
    }
}
