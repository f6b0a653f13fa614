using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorLibrary.UI.Effect;

/// <summary>A full-screen flash when a level is lost; the space bar plays it too, and does nothing else.</summary>
public class Vignette : Component
{
    public float endValue;
    public float fromValue;
    public float duration;
    public UIImage? m_VignetteImage;

    /// <summary>Plays the flash of the vignette enabled last; empty while none is.</summary>
    public static Action? DOVignette;

    static Vignette() => RunReset.Register(static () => DOVignette = null);

    protected override void OnEnable()
    {
        DOVignette = Execute;
        LevelManager.OnLevelFail += LevelManager_OnLevelFail;
    }

    protected override void OnDisable()
    {
        DOVignette = null;
        LevelManager.OnLevelFail -= LevelManager_OnLevelFail;
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            Execute();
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

    private void LevelManager_OnLevelFail(int level) => Execute();
}
