/*
 * Checks by reflection that the effect data of the reward overlays, and the elements of two menu
 * classes, are kept in fields of fixed names. For the data containers it derives each field's name
 * from its property and compares the two values on one object; for the menu classes it goes
 * through a list of public names. A renamed field fails here even though the code still compiles.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Menu;

public sealed class RewardEffectDataTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so each container answers for its own properties,
    /// and the base class is listed as a case of its own.
    /// </summary>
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
        // An abstract container cannot be created, so an arsenal one takes its place, with a
        // duration that is not the default.
        var asset = container.IsAbstract
            ? new UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer { SequenceDuration = 2.4f }
            : Activator.CreateInstance(container)!;
        // Computed properties have no setter and need no field. The check below keeps the loop
        // from passing over nothing.
        var settable = container.GetProperties(Own).Where(property => property.SetMethod is not null).ToList();
        Assert.NotEmpty(settable);
        foreach (var property in settable)
        {
            // SequenceDuration becomes _sequenceDuration; a single property has a field with a
            // longer name.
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
        // A private field is found only on the type that declares it, so the base class is asked,
        // not the type of the object.
        Assert.Equal(
            3f,
            typeof(UIOverlayClassicRewardShowDisplayerVFXDataContainer)
                .GetField("_sequenceDuration", Own)!
                .GetValue(data)
        );
        // The second argument picks the share of the duration: 4 gives a quarter of 3, which is
        // 0.75, and 8 gives 0.4 of it, which is 1.2.
        Assert.Equal(0.25f * 3, data.EarningDuration(3, 4), 4);
        Assert.Equal(0.4f * 3, data.EarningDuration(3, 8), 4);
    }

    public static TheoryData<Type, string[]> ElementsKeptInFields =>
        new()
        {
            {
                typeof(UIOverlayPurchasedShow),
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
                ]
            },
            {
                typeof(OpenStoreButton),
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
                ]
            },
        };

    /// <summary>The purchase overlay's elements, which its template sets, and the store button's settings.</summary>
    [Theory]
    [MemberData(nameof(ElementsKeptInFields))]
    public void The_overlay_and_store_button_keep_their_elements_and_settings_in_fields(Type type, string[] names)
    {
        // Without flags GetField finds public fields only, so an element turned into a property
        // comes back as null and fails.
        foreach (var name in names)
            Assert.True(type.GetField(name) is { IsPublic: true }, $"{type.Name}.{name} is no field");
    }
}
