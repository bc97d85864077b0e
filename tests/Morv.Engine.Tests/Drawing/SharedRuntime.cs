// The runtime, the screen and the drawing caches are process-wide: tests that reset them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
