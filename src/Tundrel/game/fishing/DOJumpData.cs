using Tundrel.Engine;

/// <summary>How a fish jumps out of its hole onto the ice.</summary>
public class DOJumpData : DataAsset
{
    public Ease easing = Ease.OutQuad;
    public int numJumps = 1;

    /// <summary>Height of the jump in metres.</summary>
    public float jumpPower = 1f;

    public float duration = 1f;
}
