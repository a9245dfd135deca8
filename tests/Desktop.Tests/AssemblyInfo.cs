// Engine state is reached through Host.Current, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
