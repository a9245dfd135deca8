// The tables, the managers and the engine's host are process-wide statics: tests must take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
