namespace AddonCatalogue.App.Tests;

[CollectionDefinition("process", DisableParallelization = true)] public sealed class ProcessCollection;
