namespace Fenwick.Game.Startup.Boot;

/// <summary>Keeps the splash and its music up until the menu or a map is there, and then fades both away.</summary>
public sealed class InitialLoadingVisuals : Component
{
    private const float FadeSeconds = 0.5f;
    private SoundInstance? _music;
    private bool _isLeaving;

    protected override void OnStart()
    {
        GameConfig.HighlightCanBeActivated = false;
        Object.DontDestoryOnLoadWithParenting();
        EventManager
            .Subscribe<EventSceneChange>(change =>
            {
                if (change.Scene.IsMapScene())
                    Leave();
            })
            .AddTo(this);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => Leave()).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (_music != null || _isLeaving || !InitialSceneMono.MAIN_MENU_SOUNDS_READY)
            return;
        _music = Sounds.CreateInstance("event:/music/loading");
        _music.Start();
    }

    protected override void OnDestroy()
    {
        GameConfig.HighlightCanBeActivated = true;
        _music?.Stop();
        _music?.Release();
    }

    private void Leave()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        Tween
            .Value(
                this,
                1,
                0,
                FadeSeconds,
                level =>
                {
                    Object.Group.Alpha = level;
                    _music?.Volume = level;
                }
            )
            .SetEase(Ease.InQuad)
            .OnComplete(Object.Destroy);
    }
}
