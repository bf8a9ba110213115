// The catalogue check points the process-wide game world at an assets folder.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
