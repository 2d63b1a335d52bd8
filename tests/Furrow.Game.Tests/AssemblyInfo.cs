// The game keeps a few run-long values in statics (the selected tractor, the older controller's
// return flag); tests that drive whole games must not share them at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
