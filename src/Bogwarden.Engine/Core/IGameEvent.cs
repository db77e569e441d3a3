namespace Bogwarden.Engine;

/// <summary>What <see cref="Behaviour.Subscribe{TDelegate}"/> needs of an event: add and remove a listener.</summary>
public interface IGameEvent<in TDelegate> where TDelegate : Delegate
{
    void AddListener(TDelegate listener);
    bool RemoveListener(TDelegate listener);
}
