// The game reaches its managers through static instances, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
