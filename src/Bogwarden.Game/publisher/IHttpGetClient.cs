/// <summary>Fetches a web address's body; the only way the publisher's gate reaches the network.</summary>
public interface IHttpGetClient
{
    /// <summary>The body at <paramref name="a_url"/>; fails (the task faults) on any error of the request.</summary>
    Task<string> GetStringAsync(string a_url);
}
