// The engine keeps one runtime per thread and game code uses static events; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
