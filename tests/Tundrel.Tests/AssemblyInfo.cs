// Every test owns the current Runtime, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
