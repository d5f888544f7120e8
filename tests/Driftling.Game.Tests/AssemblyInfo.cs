// The engine keeps process-wide state (the current runtime, the statics), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
