// The tables and Host.Current, through which the level's managers are reached, are process-wide statics, so the cases run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
