/// <summary>One answer of the host: the method to run on the game object named <see cref="ObjectName"/>, with its one value.</summary>
public readonly record struct HostCallback(string ObjectName, string Method, string Value);
