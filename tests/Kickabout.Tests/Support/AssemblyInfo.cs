// The game reaches its engine and managers through static instances, one device per process, so
// tests that drive them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
