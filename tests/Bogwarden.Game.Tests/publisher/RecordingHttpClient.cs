namespace Tadwick.Bogwarden.Tests;

/// <summary>An HTTP client that notes every address asked for and answers with <see cref="reply"/> (or fails when it is null).</summary>
internal sealed class RecordingHttpClient : IHttpGetClient
{
    public readonly List<string> requested = new();
    public string? reply;

    public Task<string> GetStringAsync(string a_url)
    {
        requested.Add(a_url);
        return reply == null ? Task.FromException<string>(new HttpRequestException("no route to host")) : Task.FromResult(reply);
    }
}
