// The game keeps run-wide values in static fields, and most of these tests play it in-process, so
// they all share the assembly's one collection and run one at a time. Tests that only start the
// game as another process are put in ChildProcessCollection, which runs beside it.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
