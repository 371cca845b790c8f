// The game keeps process-wide state (event maps, manager flags, board size), as the engine it was
// written for does, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
