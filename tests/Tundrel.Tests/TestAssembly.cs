// Each test owns the current Runtime and the static state of its app run.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
