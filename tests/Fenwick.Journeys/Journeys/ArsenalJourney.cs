using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The arsenal's cards and the item window: buying, upgrading through a tier, fitting a sight, and a trial.</summary>
internal sealed class ArsenalJourney : Journey
{
    public override string Name => "arsenal";

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("Arsenal");
        await Until(() => WindowSettings.Instance.IsWindowExist<ArsenalWindow>());
        await Look("weapons");
        await Click<AbstractArsenalCard<PlayerWeaponItem>>();
        await Until(() => WindowSettings.Instance.IsWindowExist<ItemBuyUpgradeWindow>());
        await Look("item");
        await Click("Skins");
        await Until(() => WindowSettings.Instance.IsWindowExist<WeaponSkinWindow>());
        await Look("skins");
        await Click("Dismantle");
        await Look("dismantle");
    }

    private async Task Look(string name)
    {
        await Seconds(0.6f);
        Shot(name);
        CheckLayout();
    }
}
