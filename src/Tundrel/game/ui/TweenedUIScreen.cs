using Tundrel.Engine;
using VantorLibrary.UI;

namespace VantorGames.UITemplate;

/// <summary>A screen that plays its animation forwards as it opens and backwards as it closes.</summary>
public abstract class TweenedUIScreen : V_UIScreen
{
    public UITweenAnimation? m_Animation;

    public override void Open()
    {
        base.Open();
        m_Animation?.PlayForward();
    }

    public override void Close()
    {
        base.Close();
        m_Animation?.PlayBackwards();
    }
}
