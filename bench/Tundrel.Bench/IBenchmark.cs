namespace Tundrel.Bench;

/// <summary>One benchmark: found by the runner through reflection and run by name.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>Runs and prints its figures.</summary>
    void Run(TextWriter output);
}
