/// <summary>Plain HTTP GET through the platform's client, with a short timeout.</summary>
public sealed class SystemHttpGetClient : IHttpGetClient
{
    private static readonly HttpClient s_client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public Task<string> GetStringAsync(string a_url) => s_client.GetStringAsync(a_url);
}
