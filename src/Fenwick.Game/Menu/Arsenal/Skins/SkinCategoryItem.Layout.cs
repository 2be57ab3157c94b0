namespace Fenwick.Game.Menu.Arsenal.Skins;

public sealed partial class SkinCategoryItem
{
    /// <summary>A header over <paramref name="content"/>, which the group's tiles fill.</summary>
    public static SkinCategoryItem Build(string title, string perkInfo, UiRect content) =>
        Ui.Build<SkinCategoryItem>(category =>
            Ui.Column(
                    Ui.Row(
                            category.CategoryTitle = Ui.Heading(title, TextSize.Body),
                            category.CategoryQuantity = Ui.Number("", TextSize.Body, Palette.Action).Named("Quantity")
                        )
                        .Gap(12),
                    category.PerkInfo = Ui.Paragraph(perkInfo, TextSize.Small, Palette.Quiet),
                    content.AsObject(out var parent)
                )
                .Gap(8)
                .With(_ => category.ContentParent = parent)
        );
}
