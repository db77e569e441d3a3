/// <summary>
/// The host app the game runs inside, reached by method name. A host may throw from any call (a method it lacks,
/// an advert SDK that fails); callers go through <see cref="HostBridge.TryCall"/>, which contains that.
/// </summary>
public interface IHostBridge
{
    /// <summary>Invokes the host's public method <paramref name="a_method"/> with <paramref name="a_args"/> (none for most).</summary>
    void Call(string a_method, string[] a_args);
}
