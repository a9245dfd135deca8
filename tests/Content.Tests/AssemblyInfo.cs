// Tests that make a host make it the current one for the static facades, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
