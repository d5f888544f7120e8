// The engine keeps process-wide caches and one current runtime, as a game process has; tests share them in turn.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
