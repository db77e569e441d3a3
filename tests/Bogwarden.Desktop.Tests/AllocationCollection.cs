namespace Bogwarden.Desktop.Tests;

/// <summary>
/// Tests that count a thread's allocated bytes run on their own, after the parallel ones: a type first touched in
/// the whole process while one of them measures would count its loading against the code under test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
