namespace Bogwarden.Engine;

/// <summary>An engine system run inside every physics step, after the behaviours' FixedUpdate.</summary>
public interface IFixedStepSystem
{
    void RunFixedStep(float deltaTime);
}
