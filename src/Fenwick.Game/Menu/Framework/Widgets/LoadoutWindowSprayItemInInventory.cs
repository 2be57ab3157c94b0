/*
 * The one equipped spray is held in the local layer's CurrentSpray, and each cell compares its own
 * item with it. Init stores the item and draws it through Refresh; a click replaces CurrentSpray
 * and then has LoadoutCell redraw the cells, which moves the mark off the previous spray.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>A spray of the player's, with how many he has; a click makes it the one he sprays.</summary>
public sealed class LoadoutWindowSprayItemInInventory : PopulatedObjectBase<PlayerSprayItem>
{
    private Label _sprayName = null!;
    private Label _sprayCount = null!;
    private Image _sprayImage = null!;
    private SceneObject _equippedImage = null!;

    public bool IsEquipped => PlayfabLocalLayer.Instance.CurrentSpray == Details;

    /// <summary>
    /// The border is discarded because sprays, unlike perks, don't tint it; it keeps the colour
    /// that Layout gave it.
    /// </summary>
    public static LoadoutWindowSprayItemInInventory Build() =>
        Ui.Build<LoadoutWindowSprayItemInInventory>(item =>
            LoadoutCell.Layout(
                out item._sprayImage,
                out item._sprayName,
                out item._sprayCount,
                out item._equippedImage,
                out _
            )
        );

    public override void Init(PlayerSprayItem details)
    {
        base.Init(details);
        Refresh();
    }

    public void Refresh()
    {
        var spray = Details.CatalogSprayData.SprayData;
        (_sprayImage.Sprite, _sprayName.Text) = (spray.Sprite, spray.DisplayName);
        _sprayCount.Text = $"X{Details.Count}";
        _equippedImage.SetActive(IsEquipped);
    }

    public override void OnClick()
    {
        base.OnClick();
        // This must be set before the refresh, which reads it through IsEquipped.
        PlayfabLocalLayer.Instance.CurrentSpray = Details;
        LoadoutCell.RefreshLoadout(this);
    }
}
