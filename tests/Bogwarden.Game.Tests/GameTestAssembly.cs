// Every test builds its own world, and run state (registries, inventories, the random source) lives in the world,
// so test classes run side by side, each on its own thread.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
