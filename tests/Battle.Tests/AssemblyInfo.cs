// The game reaches its managers and boxes through Host.Current, one static, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
