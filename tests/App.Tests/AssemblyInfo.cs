// The game keeps singletons and the log in statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
