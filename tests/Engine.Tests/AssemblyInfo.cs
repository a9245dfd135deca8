// Engine state is reached through the static Host.Current, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
