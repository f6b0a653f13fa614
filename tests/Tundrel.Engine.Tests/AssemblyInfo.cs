// Every test drives the one current Runtime, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
