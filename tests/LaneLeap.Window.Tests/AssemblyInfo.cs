// raylib has one window and one audio device per process, so window tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
