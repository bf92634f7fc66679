// Engine statics (current host, log sinks) are process-wide: run test classes one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
