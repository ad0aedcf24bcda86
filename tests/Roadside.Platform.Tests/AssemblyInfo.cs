// The engine keeps one current host and the game keeps per-scene singletons, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
