// The runtime is one per process, so test classes that drive it must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
