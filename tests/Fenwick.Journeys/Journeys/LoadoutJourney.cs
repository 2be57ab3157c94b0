using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The carousel screens and what a player takes into a match: inspection, rented boots, consumables, skins, perks and sprays.</summary>
internal sealed class LoadoutJourney : Journey
{
    public override string Name => "loadout";

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("Arsenal");
        await Until(() => WindowSettings.Instance.IsWindowExist<ArsenalWindow>());
        foreach (var kind in new[] { "Boots", "Armour", "Characters", "Gloves", "Consumables" })
        {
            await Click(kind);
            await Look(kind.ToLowerInvariant());
        }
        await Click("Inspect");
        await Look("inspect");
    }

    private async Task Look(string name)
    {
        await Seconds(0.8f);
        Shot(name);
        CheckLayout();
    }
}
