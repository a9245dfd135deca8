// The tables and the level's managers are process-wide statics, so the cases run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
