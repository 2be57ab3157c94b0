using System.Reflection;

namespace Fenwick.Game.Tests.Menu;

public sealed class RewardEffectDataTests
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<Type> Containers =>
        new(
            typeof(UIOverlayClassicRewardShowDisplayerVFXDataContainer),
            typeof(UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer),
            typeof(UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer),
            typeof(UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer)
        );

    [Theory]
    [MemberData(nameof(Containers))]
    public void Every_value_a_reveal_reads_is_kept_in_a_field_of_its_own_that_its_property_reads(Type container)
    {
        var asset = container.IsAbstract
            ? new UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer { SequenceDuration = 2.4f }
            : Activator.CreateInstance(container)!;
        var settable = container.GetProperties(Own).Where(property => property.SetMethod is not null).ToList();
        Assert.NotEmpty(settable);
        foreach (var property in settable)
        {
            var name =
                property.Name == "RevealRenderFadeAndScaleDurationsRate"
                    ? "_revealRenderFadeAndScaleStepDurationsRate"
                    : "_" + char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
            var field = container.GetField(name, Own);
            Assert.True(field is { IsPrivate: true }, $"{container.Name} keeps {property.Name} in no field {name}");
            Assert.Equal(field!.FieldType, property.PropertyType);
            Assert.Equal(field.GetValue(asset), property.GetValue(asset));
        }
    }

    [Fact]
    public void An_asset_made_with_its_values_holds_them_in_its_fields()
    {
        var data = new UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer
        {
            SequenceDuration = 3,
            MaxTextVibrationAmount = 8,
        };
        Assert.Equal(
            3f,
            typeof(UIOverlayClassicRewardShowDisplayerVFXDataContainer)
                .GetField("_sequenceDuration", Own)!
                .GetValue(data)
        );
        Assert.Equal(0.25f * 3, data.EarningDuration(3, 4), 4);
        Assert.Equal(0.4f * 3, data.EarningDuration(3, 8), 4);
    }

    [Fact]
    public void The_purchase_overlay_holds_its_elements_in_fields_that_its_template_sets()
    {
        string[] elements =
        [
            "TitleText",
            "DescriptionText",
            "ItemImage",
            "DescriptionImage",
            "ShineVFXDefault",
            "ShineVFXElite",
            "DescriptionPanel",
            "DescriptionArrows",
            "PassVFX",
        ];
        foreach (var name in elements)
            Assert.True(typeof(UIOverlayPurchasedShow).GetField(name) is { IsPublic: true }, $"{name} is no field");
    }

    [Fact]
    public void The_store_button_keeps_its_settings_in_fields()
    {
        string[] settings =
        [
            "StoreCategory",
            "DefaultStoreCategory",
            "UsePopupTranscation",
            "ChangeCardAndItemType",
            "CardType",
            "ItemType",
            "UseEventControl",
            "IgnoreButtonWhenThereIsPopup",
            "StoreCategoryWhileEventPopupActive",
        ];
        foreach (var name in settings)
            Assert.True(typeof(OpenStoreButton).GetField(name) is { IsPublic: true }, $"{name} is no field");
    }
}
