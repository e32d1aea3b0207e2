// The game keeps run-wide values in static fields, and these tests play it in-process
// alongside others that build arenas, so no two tests may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
