using VantorScripting.Singleton;

namespace Tundrel.Tests.Framework;

public sealed class Painter : Singleton<Painter>
{
    public int Creates { get; private set; }

    protected override void OnCreate() => Creates++;
}
