/*
 * Counts OnCreate calls and keeps what Instance returns during one, for the singleton tests.
 */
using VantorScripting.Singleton;

namespace Tundrel.Tests.Framework;

public sealed class Painter : Singleton<Painter>
{
    public int Creates { get; private set; }

    public Painter? SeenAtCreate { get; private set; }

    protected override void OnCreate()
    {
        Creates++;
        SeenAtCreate = Instance;
    }
}
