using Tundrel.Engine;

public static class IListExtensions
{
    /// <summary>Forward Fisher-Yates shuffle in place on the shared generator: n - 1 draws for n items.</summary>
    public static void Shuffle<T>(this IList<T> ts)
    {
        var n = ts.Count;
        for (var i = 0; i < n - 1; i++)
        {
            var j = GameRandom.Range(i, n);
            var atI = ts[i];
            var atJ = ts[j];
            ts[i] = atJ;
            ts[j] = atI;
        }
    }
}
