// Game rules share process-wide state (singletons, registries, the shared random source), so the game's
// tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
