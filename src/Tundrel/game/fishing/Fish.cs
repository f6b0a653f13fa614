using System.Numerics;
using Tundrel.Engine;
using VantorGames.Interact;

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
            isInteracted = false;
            return;
        }

        Transform.TweenJump(target, jumpData.jumpPower, jumpData.numJumps, jumpData.duration)
            .SetEase(jumpData.easing)
            .OnComplete(() => isInteracted = false);
    }

    public void OnInteractEnter(Fisherman? source)
    {
        if (isInteracted || brain == null)
        {
            return;
        }

        isInteracted = true;
        brain.Claim();
        CurrencyWorldToCanvasHandler.OnConversion?.Invoke(brain.currency.Type, Transform.Position, DestroyIcon);
        SceneObject.Destroy(SceneObject);
    }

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
}
