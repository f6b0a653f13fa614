using System.Numerics;
using Tundrel.Engine;
using VantorGames.Interact;
using VantorGames.Tundrel.View;

/// <summary>A fish on its way out of a hole or lying on the ice; touching a landed fish collects it.</summary>
public class Fish : Component, IInteractable<Fisherman>, IRecyclable
{
    private const string SPLASH = "Splash";

    /// <summary>The icon has reached its counter, which was credited when the fish was collected.</summary>
    private static readonly Action<SceneObject> DestroyIcon = static icon => SceneObject.Destroy(icon);

    public FishData? brain;
    public DOJumpData? jumpData;

    /// <summary>True while in the air and once collected: no contact then collects it.</summary>
    private bool isInteracted;

    public bool IsInteracted => isInteracted;

    /// <summary>Its place among the landed fish of the game's view; -1 while not there.</summary>
    internal int ViewSlot { get; set; } = -1;

    /// <summary>The plot whose hole it came out of, which counts the fish lying on its ice.</summary>
    private IceLand? home;

    internal void ComeOutOf(IceLand plot)
    {
        home = plot;
        plot.FishCameOut();
    }

    public void JumpOut(Vector3 target)
    {
        isInteracted = true;
        GetComponentInChildren<AnimationController>(includeInactive: true)?.Play(SPLASH, 0, GameRandom.Range(0f, 1f));
        if (jumpData == null)
        {
            Transform.Position = target;
            Land();
            return;
        }

        Transform.TweenJump(target, jumpData.jumpPower, jumpData.numJumps, jumpData.duration)
            .SetEase(jumpData.easing)
            .OnComplete(Land);
    }

    public void OnInteractEnter(Fisherman? source)
    {
        if (isInteracted || brain == null)
        {
            return;
        }

        isInteracted = true;
        GameView.Gone(this);
        brain.Claim();
        CurrencyWorldToCanvasHandler.OnConversion?.Invoke(brain.currency.Type, Transform.Position, DestroyIcon);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDisable() => GameView.Gone(this);

    protected override void OnDestroy()
    {
        if (home.IsAlive())
        {
            home!.FishGone();
        }
    }

    private (FishData? Brain, DOJumpData? Jump) built;

    void IRecyclable.Remember() => built = (brain, jumpData);

    // A fish handed out again by its template starts as a new one: on its way out of no hole yet.
    void IRecyclable.Recycle()
    {
        (brain, jumpData) = built;
        isInteracted = false;
        home = null;
    }

    public void OnInteractStay(Fisherman? source)
    {
    }

    public void OnInteractExit(Fisherman? source)
    {
    }

    /// <summary>On the ice: a touch picks it up now.</summary>
    private void Land()
    {
        isInteracted = false;
        GameView.Landed(this);
    }
}
