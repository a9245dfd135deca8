// The tables and Host.Current, through which the managers are reached, are process-wide statics: tests must take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
