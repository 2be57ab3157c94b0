namespace Fenwick.Game.Scenes;

/// <summary>The first scene: what lives from boot to a full restart.</summary>
public static class BootScene
{
    public static void Build()
    {
        // It stops every routine as it wakes, so it comes first.
        SceneChangeHelper.Build(StartupTrees.Services(), StartupTrees.Backend());
        PlayfabDataManager.Build();
        PlayerStatManager.Build();
        // Hosts the routines that must outlast every scene.
        QualityManager.Build().Object.Add<EmptyMonoBehavior>();
        Template.Of<MemoryManagerMono>().Object.Add<MobileEventsMono>().Object.Add<EmptyMonoBehavior>();
        StartupScreens.Restarting();
    }
}
