using System.Globalization;
using Fenwick.Art.Characters;

namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Keeps the home soldier's sleeve showing the flag that the player flies.</summary>
public sealed class MainMenuFlagUpdater : Component
{
    /// <summary>A flag picture's number counts from the first country's place on the sleeve's sheet.</summary>
    private const int SheetOffset = FlagArt.SleeveSheetFirstCountry;

    private Renderer? _mainMenuRenderer;
    private int _flagMatIndex;
    private readonly List<Material> _materials = [];

    /// <summary>Hangs the updater on the renderer that wears the flag, and shows the player's at once.</summary>
    public void Place(Renderer renderer, int flagMaterialIndex)
    {
        (_mainMenuRenderer, _flagMatIndex) = (renderer, flagMaterialIndex);
        UpdateFlag();
    }

    protected override void OnCreate()
    {
        EventManager.RegisterHandler<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
        UpdateFlag();
    }

    protected override void OnDestroy() =>
        EventManager.UnregisterHandler<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);

    private void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType is PlayfabLocalLayerUpdateTypes.NameAndFlag or PlayfabLocalLayerUpdateTypes.Flag)
            UpdateFlag();
    }

    /// <summary>A flag whose picture carries no number after its "_" (no country, or one not offered) leaves the sleeve as it is.</summary>
    private void UpdateFlag()
    {
        if (!_mainMenuRenderer.Exists())
            return;
        _mainMenuRenderer.GetMaterials(_materials);
        var flag = FlagSettings.Instance.GetCountryFlag(PlayfabLocalLayer.Instance.FlagCode);
        var parts = flag.Name.Split('_');
        if (
            parts.Length > 1
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && _flagMatIndex >= 0
            && _flagMatIndex < _materials.Count
        )
            _materials[_flagMatIndex].SetFloat(CharacterRig.FlagIndexProperty, number + SheetOffset);
    }
}
