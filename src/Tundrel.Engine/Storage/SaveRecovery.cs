namespace Tundrel.Engine;

/// <summary>What <see cref="SaveSet.Recover"/> found: saves it finished, and temporary files of cut-short saves it removed.</summary>
public readonly record struct SaveRecovery(int Finished, int RemovedTemps);
