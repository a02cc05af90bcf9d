// The game's shared state is static, so its tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
