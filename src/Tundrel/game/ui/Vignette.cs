using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorLibrary.UI.Effect;

/// <summary>
/// A full-screen flash when a level is lost. The space bar is its test key: during play it fails
/// the level, which flashes and brings up the fail screen; outside play (on the title, after a
/// win) it does nothing, so the key that starts a lake cannot also lose it.
/// </summary>
public class Vignette : Component
{
    public float endValue;
    public float fromValue;
    public float duration;
    public UIImage? m_VignetteImage;

    /// <summary>Plays the flash of the vignette enabled last; empty while none is.</summary>
    public static Action? DOVignette;

    private static bool playing;
    private static int testKeyFrame = -1;
    private static int startFrame = -1;

    static Vignette() => RunReset.Register(static () =>
    {
        DOVignette = null;
        playing = false;
        testKeyFrame = -1;
        startFrame = -1;
    });

    protected override void OnEnable()
    {
        DOVignette = Execute;
        LevelManager.OnLevelFail += LevelManager_OnLevelFail;
        LevelManager.OnLevelStart += LevelManager_OnLevelStart;
        LevelManager.OnLevelComplete += LevelManager_OnLevelEnd;
        LevelManager.OnLevelLoad += LevelManager_OnLevelEnd;
    }

    protected override void OnDisable()
    {
        DOVignette = null;
        LevelManager.OnLevelFail -= LevelManager_OnLevelFail;
        LevelManager.OnLevelStart -= LevelManager_OnLevelStart;
        LevelManager.OnLevelComplete -= LevelManager_OnLevelEnd;
        LevelManager.OnLevelLoad -= LevelManager_OnLevelEnd;
    }

    protected override void OnFrame()
    {
        // One fail per press, however many vignettes see the key; not the press that started play.
        var frame = Clock.FrameCount;
        if (Input.GetKeyDown(Key.Space) && playing && testKeyFrame != frame && startFrame != frame)
        {
            testKeyFrame = frame;
            LevelManager.OnLevelFail?.Invoke(LevelManager.Level);
        }
    }

    private void Execute()
    {
        if (m_VignetteImage == null)
        {
            return;
        }

        m_VignetteImage.Opacity = fromValue;
        m_VignetteImage.TweenOpacity(endValue, duration).From(fromValue).SetEase(Ease.InBounce);
    }

    private void LevelManager_OnLevelFail(int level)
    {
        playing = false;
        Execute();
    }

    private static void LevelManager_OnLevelStart(int level)
    {
        playing = true;
        startFrame = Clock.FrameCount;
    }

    private static void LevelManager_OnLevelEnd(int level) => playing = false;
}
