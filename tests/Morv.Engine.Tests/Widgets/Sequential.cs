// The runtime, the screen and the font caches are process-wide: tests that reset them must not run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
