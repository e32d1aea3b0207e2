// The game keeps run-wide values in static fields, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
