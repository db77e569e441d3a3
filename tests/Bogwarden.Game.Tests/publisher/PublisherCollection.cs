namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// The publisher's switches are the process's, as its host expects (the splash shows once per process, the advert
/// counter and the location endpoint are shared), so the tests that set them take turns.
/// </summary>
[CollectionDefinition(NAME)]
public sealed class PublisherCollection
{
    public const string NAME = "Publisher switches";
}
