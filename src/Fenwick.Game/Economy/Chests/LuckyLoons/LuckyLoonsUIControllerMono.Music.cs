/*
 * Holds the spin's and the reward's tune as handles, so that one still playing can be stopped
 * before the next takes its place. SpinLuckyLoons starts the spin's tune at stage 0 and
 * SpinAnimation restarts it at stage 1 on a win. The reward event replaces it with the reward's
 * tune, and the end of that event brings back the window's waiting tune. OnDestroy ends both
 * through StopBoardMusic.
 */
namespace Fenwick.Game.Economy.Chests.LuckyLoons;

// The board's own music: a spin's, then the reward's while its overlay shows; the window's waiting tune between.
public sealed partial class LuckyLoonsUIControllerMono
{
    public const string SpinStageParameter = "SquareSpinMusic";

    private PoolableAudioSource? _eventMusic;
    private PoolableAudioSource? _rewardMusic;

    public AudioComponent _squareSpinEventStartedMusic = AudioComponent.Of("music/lucky-board");
    public AudioComponent _squareSpinShowRewardMusic = AudioComponent.Of("music/lucky-board-reward");
    public AudioComponent _squareSpinShowRewardSfx = AudioComponent.Of("ui/reward");

    public bool PlaysEventMusic => _eventMusic is not null;
    public bool PlaysRewardMusic => _rewardMusic is not null;

    private static SoundSettings Sound => SoundSettings.Instance;

    /// <summary>While the light runs at 0, and at 1 once it has found the prize; the waiting tune makes way.</summary>
    public void PlayEventMusic(float stage)
    {
        // Not resuming here keeps the waiting tune from starting just before it is stopped.
        StopEventMusic(resumeWaiting: false);
        Window?.StopWaitingMusic();
        _eventMusic = Sound.PlaySound(_squareSpinEventStartedMusic, SpinStageParameter, stage);
    }

    public void StopEventMusic(bool resumeWaiting = true)
    {
        Sound.StopSound(_eventMusic);
        _eventMusic = null;
        if (resumeWaiting)
            Window?.PlayWaitingMusic();
    }

    public void OnShowRewardIsEnabled(EventOverlayRewardShow shown)
    {
        if (shown.RewardScreenisShowing)
        {
            Window?.StopWaitingMusic();
            StopEventMusic(resumeWaiting: false);
            Sound.StopSound(_rewardMusic);
            _rewardMusic = Sound.PlaySound(_squareSpinShowRewardMusic);
            Sound.PlaySound(_squareSpinShowRewardSfx);
        }
        else if (_rewardMusic is not null)
        {
            // Reached when a reward tune is held, so the closing of an overlay that started none
            // leaves the waiting tune alone.
            Sound.StopSound(_rewardMusic);
            _rewardMusic = null;
            Window?.PlayWaitingMusic();
        }
    }

    public void StopBoardMusic()
    {
        // Checked before Sound is touched, since this runs while the board is being destroyed.
        if (!SoundSettings.IsLoaded)
            return;
        Sound.StopSound(_eventMusic);
        Sound.StopSound(_rewardMusic);
        (_eventMusic, _rewardMusic) = (null, null);
    }
}
