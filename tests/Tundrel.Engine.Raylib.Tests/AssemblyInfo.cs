// Runtimes and the one raylib window are process-wide; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
