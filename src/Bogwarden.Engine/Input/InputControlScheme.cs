namespace Bogwarden.Engine.Input;

/// <summary>
/// A control scheme: a name, the binding group its bindings carry in <see cref="InputBinding.Groups"/>, and the
/// devices it uses. Restrict an <see cref="InputActionSet"/> to it with
/// <see cref="InputActionSet.BindingMask"/> = <see cref="BindingGroup"/>.
/// </summary>
public sealed class InputControlScheme
{
    internal InputControlScheme(string name, string bindingGroup, IReadOnlyList<InputDeviceRequirement> devices)
    {
        Name = name;
        BindingGroup = bindingGroup;
        Devices = devices;
    }

    public string Name { get; }

    /// <summary>The binding group; the scheme's name when the asset gives none.</summary>
    public string BindingGroup { get; }

    public IReadOnlyList<InputDeviceRequirement> Devices { get; }

    /// <summary>Whether <paramref name="device"/> is one of the scheme's devices, required or optional.</summary>
    public bool SupportsDevice(InputDevice device)
    {
        for (int i = 0; i < Devices.Count; i++)
        {
            if (Devices[i].Matches(device)) return true;
        }
        return false;
    }

    /// <summary>Whether every required device has a connected match in <paramref name="devices"/>.</summary>
    public bool IsSatisfiedBy(IReadOnlyList<InputDevice> devices)
    {
        foreach (var requirement in Devices)
        {
            if (requirement.IsOptional) continue;
            bool found = false;
            foreach (var device in devices) found |= device.Connected && requirement.Matches(device);
            if (!found) return false;
        }
        return true;
    }
}
