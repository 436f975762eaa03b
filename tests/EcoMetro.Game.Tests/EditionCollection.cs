namespace EcoMetro.Game.Tests;

/// <summary>
/// The edition, the links and the launch-wide flags are class-wide values: tests that launch another
/// edition or other links join this collection, which runs alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EditionCollection
{
    public const string Name = "Edition";
}
