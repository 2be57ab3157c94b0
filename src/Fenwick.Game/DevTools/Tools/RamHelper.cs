namespace Fenwick.Game.DevTools.Tools;

/// <summary>Shows the managed memory every three seconds, after a full collection so that the figure is what is kept.</summary>
public sealed class RamHelper : Component
{
    private const float Interval = 3;
    private const int BytesPerUnit = 100_000;

    public Label? RamValueText;

    protected override void OnStart()
    {
        MemoryManagerMono.UnloadUnusedAssets();
        this.StartRoutine(Measure());
    }

    private IEnumerable<Wait> Measure()
    {
        while (true)
        {
            if (RamValueText.Exists())
                RamValueText.Text = "TOTAL MEMORY : " + GC.GetTotalMemory(forceFullCollection: true) / BytesPerUnit;
            yield return Wait.Seconds(Interval);
        }
    }
}
