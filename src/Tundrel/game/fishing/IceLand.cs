/// <summary>A plot of ice: bought like any plot, and worked on once it is open.</summary>
public class IceLand : Land
{
    /// <summary>Standing on it pays for it only while it is locked.</summary>
    public override void OnInteractStay(Fisherman? source)
    {
        if (brain is { isUnlocked: false })
        {
            base.OnInteractStay(source);
        }
    }
}
