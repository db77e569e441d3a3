namespace Tadwick.Bogwarden;

/// <summary>An analytics service: custom events with named values, sent only once it reports itself initialised.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }

    /// <summary>Records the event <paramref name="a_name"/> with its values (text or whole numbers), in order.</summary>
    void CustomEvent(string a_name, IReadOnlyList<KeyValuePair<string, object>> a_parameters);
}
